using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>The three rankings: asked for once each, shown again from then on, and grown by a page at each pull past the end.</summary>
partial class ArenaLobbyScreen
{
    SceneObject NeighbourList => rankingSlot[0].Owner.Parent!;
    SceneObject FriendList => friendScroll.Owner;

    /// <param name="index">0 the player's neighbours, 1 the top, 2 the friends.</param>
    public void OnClickRankingTab(int index)
    {
        PlayButtonSFX();
        switch (index)
        {
            case 0:
                if (isRankingLoad)
                    NeighbourList.SetActive(true);
                Ask(RankingState.My);
                rankingScroll.SetActive(false);
                FriendList.SetActive(false);
                break;
            case 1:
                if (isTopRankingLoad)
                    rankingScroll.SetActive(true);
                else
                {
                    isTopRankingLoad = true;
                    Ask(RankingState.TOP);
                }
                NeighbourList.SetActive(false);
                FriendList.SetActive(false);
                rankingScroll.ScrollToTop();
                break;
            case 2:
                if (isFriendRankingLoad)
                    FriendList.SetActive(true);
                else
                {
                    isFriendRankingLoad = true;
                    Ask(RankingState.FRIEND);
                }
                NeighbourList.SetActive(false);
                rankingScroll.SetActive(false);
                break;
        }
    }

    void Ask(RankingState list)
    {
        current = list;
        switch (list)
        {
            case RankingState.My when !isRankingLoad:
                leftPanelText.SetActive(true);
                StartTask(ArenaRankHandler.GetArenaRankInfo());
                isRankingLoad = true;
                break;
            case RankingState.TOP:
                if (TMax <= TopLast)
                {
                    (TMin, TMax) = (Math.Max(TMin, 1), Math.Min(TMax, TopLast));
                    leftPanelText.SetActive(true);
                    StartTask(ArenaRankHandler.GetArenaTopRankInfo(TMin, TMax, 0));
                }
                TMax = Math.Min(TMax, TopLast + PageSize);
                break;
            case RankingState.FRIEND:
                if (FMax <= FriendsLast)
                {
                    (FMin, FMax) = (Math.Max(FMin, 0), Math.Min(FMax, FriendsLast));
                    leftPanelText.SetActive(true);
                    StartTask(ArenaRankHandler.GetArenaTopRankInfo(FMin, FMax, 1));
                }
                FMax = Math.Min(FMax, FriendsLast + PageSize);
                break;
        }
    }

    /// <summary>A pull that lets go at the end of the list asks for its next page.</summary>
    public void ValueChanged(ScrollView list)
    {
        var isReleased = wasDragging && !list.IsDragging;
        wasDragging = list.IsDragging;
        if (!isReleased || !(list.Fits || list.Progress.Y <= 0))
            return;
        if (list == rankingScroll && Continue)
        {
            (TMin, TMax) = (TMin + PageSize, TMax + PageSize);
            Ask(RankingState.TOP);
        }
        else if (list == friendScroll && FContinue)
        {
            (FMin, FMax) = (FMin + PageSize, FMax + PageSize);
            Ask(RankingState.FRIEND);
        }
    }

    protected override void OnUpdate()
    {
        if (rankingScroll.Owner.Active)
            ValueChanged(rankingScroll);
        else if (FriendList.Active)
            ValueChanged(friendScroll);
        if (!ArenaRankUpdate)
            return;
        ranking.Text = Localization.Format("{0}{1}", ArenaMyRank, Localization.IsKorean ? "위" : "");
        Fill();
        ArenaRankUpdate = false;
        (
            current switch
            {
                RankingState.My => NeighbourList,
                RankingState.TOP => rankingScroll.Owner,
                _ => FriendList,
            }
        ).SetActive(true);
        leftPanelText.SetActive(false);
    }

    void Fill()
    {
        if (ArenaRank is not { } ranks)
            return;
        var (slots, min, max) = current switch
        {
            RankingState.My => (rankingSlot, TMin, TMax),
            RankingState.TOP => (topRankingSlot, TMin, TMax),
            _ => (friendRankingSlot, FMin, FMax),
        };
        var first = ranks.Length > 0 ? ranks[0] : 0;
        // Kept: a window past the list's own places (a late page of the top list while the neighbours show) fills
        // nothing. Filled, it reached past the list's last place, which threw at every frame with the reply never
        // taken, so that the loading text stayed over the rankings (fault: a crash).
        for (var position = min - 1; position < max && position < slots.Length; position++)
        {
            if (position < 0)
                continue;
            var (slot, k) = (slots[position], position - (min - 1));
            slot.Decorate(first - 1 + k, hasMedal: first != 0);
            plainFrame ??= slot.frame.Color;
            slot.frame.Color = plainFrame.Value;
            if (k < ranks.Length && first != 0)
            {
                slot.Show(ranks[k], ArenaRankPoint![k], ArenaRankName![k], ArenaRankGender![k], ArenaRankID![k]);
                if (current == RankingState.My && ranks[k] == ArenaMyRank && ArenaMyRank > 3)
                    slot.frame.Color = ArenaRankSlot.OwnTint;
                SetMore(true);
            }
            else
            {
                slot.Clear();
                SetMore(false);
            }
        }
    }

    void SetMore(bool more)
    {
        if (current == RankingState.TOP)
            Continue = more;
        else if (current == RankingState.FRIEND)
            FContinue = more;
    }

    /// <summary>Another player's team, from a place's button; the player's own is loaded again after it.</summary>
    void RankingInfo(ArenaRankSlot slot)
    {
        PlayButtonSFX();
        var (id, gender) = slot.Ranked;
        if (id == "")
            return;
        StartTask(ShowTeamOf(id, gender));
    }

    static IEnumerator ShowTeamOf(string id, string gender)
    {
        yield return ServerFunction.ServerLoadCompanionEquipmentData(id, gender, true, true);
        if (!PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData();
        if (!PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory)
            yield return ServerFunction.ServerLoadCompanionEquipmentData("", "", false, false);
        if (Screens.Find<BackScreen>(BackScreen.Panel) is { } back)
            back.Count = InfoBackCount;
    }
}
