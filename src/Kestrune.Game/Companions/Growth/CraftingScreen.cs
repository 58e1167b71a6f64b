using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Companions.Growth;

/// <summary>Turns life fragments into evolution stones: a chosen class's for 200, a random one for 80.</summary>
public sealed partial class CraftingScreen : ActiveScreen
{
    public const string Panel = ScreenNames.CRAFTING_SCREEN_STRING;
    public const int req_lifeFrag_evo = CompanionGrowth.ClassStoneFragments;
    public const int req_lifeFrag_evo_rand = CompanionGrowth.RandomStoneFragments;
    const string LightAnimation = "Enhancement light effects";
    const string Success = "Success";
    const string GlowAnimation = "success glow";

    /// <summary>How often the figures are asked for while the server refuses them, before the screen gives up.</summary>
    const int MostDataRefusals = 5;

    // The classes in the order of the figures, after the fragments.
    static readonly string[] Classes = ["Fighter", "Archer", "Mage", "Tank", "Support", "Assassin"];

    /// <summary>The stone that the next request crafts: a class stone's letter, or the random stone's code.</summary>
    public string purCode = CompanionGrowth.RandomStoneCode;

    public string successFailedName = "";
    public bool isAlreadyPressAnimationBackground;

    /// <summary>Whether the glow already hides itself when its animation completes.</summary>
    bool checkAddCompleteEvent;
    public string[] Stone = [],
        Required = [];
    public string StonePurification_Level = "0",
        Total_LifeFrag = "0",
        Total_Current_LifeFrag = "0",
        Fragment_Required = "0";

    /// <summary>Stones held, by class, in the order of <see cref="Classes"/>.</summary>
    public readonly string[] EvoCounts = ["0", "0", "0", "0", "0", "0"];
    public readonly string[] MasteryLevels = ["0", "0", "0", "0", "0", "0"];

    int Fragments => int.TryParse(Total_Current_LifeFrag, out var held) ? held : 0;

    public override void Show()
    {
        base.Show();
        Init();
        StartTask(Life_Data());
    }

    void Init()
    {
        Owner.MoveToFront();
        rand_stone_icon.Color = Color.Gray;
        craftingLifeFragmentContent.Text = Localization.Get("Crafting_LifeFragment_Content");
        effectOverlay.SetActive(false);
        noticeScreen.SetActive(false);
    }

    /// <summary>
    /// Loads the fragments and stones held. A post that got no answer, or a refusal, is logged and asked again at once,
    /// with nothing told; after the last refusal allowed, its message is told and the screen closes, as after a reply
    /// that cannot be read.
    /// </summary>
    /// <remarks>
    /// Kept: the refusals allowed have an end. Asked again for as long as the server refuses, as when it cannot read
    /// the player's bags, the load would keep the busy panel up for ever, and it takes every tap: the player could
    /// never leave the screen (fault: a plainly wrong result).
    /// </remarks>
    public IEnumerator Life_Data()
    {
        for (var refusals = 1; ; refusals++)
        {
            var isLast = refusals == MostDataRefusals;
            var load = Request
                .To(LifeFragments)
                .With(Field.Character, GameInformation.Gender)
                .SucceedsWhen(code => code >= 0)
                .ResendsAtOnce()
                .Blocking()
                .OnSuccess(Read);
            if (!isLast)
                load.OnRefusal(reply => Log.Info($"{reply}"));
            yield return load;
            if (load.Outcome != RequestOutcome.Refused || isLast)
            {
                if (!load.Succeeded)
                    OnBack();
                yield break;
            }
        }
    }

    void Read(JsonView reply)
    {
        (StonePurification_Level, Total_LifeFrag, Total_Current_LifeFrag, Fragment_Required) = (
            $"{reply[FragmentReply.PurificationLevel].Int}",
            $"{reply[FragmentReply.Total].Int}",
            $"{reply[FragmentReply.Current].Int}",
            $"{reply[FragmentReply.Required].Int}"
        );
        for (var i = 0; i < Classes.Length; i++)
        {
            EvoCounts[i] = $"{reply[Classes[i] + FragmentReply.CountEnding].Int}";
            MasteryLevels[i] = $"{reply[Classes[i] + FragmentReply.MasteryEnding].Int}";
        }
        var stones = reply[FragmentReply.Stones];
        Stone = [.. stones.Select(row => row[FragmentReply.StoneName].Text)];
        Required = [.. stones.Select(row => $"{row[FragmentReply.StoneRequired].Int}")];
        SetDataToSlotUI();
    }

    // The older load's figures, from its fifth on, in the order of the current reply's members.
    static readonly string[] LegacyFigures =
    [
        "Purification",
        "Total",
        "Current",
        "Required",
        "Fighter",
        "Mage",
        "Tank",
        "Support",
        "Assassin",
        "Archer",
    ];
    const int LegacyFirstFigure = 4;
    const int LegacyMasteries = 6;

    /// <summary>The older load of the same figures, in plain text; a lost reply loads again.</summary>
    public IEnumerator LegacyLifeData()
    {
        var again = false;
        yield return LegacyRequest
            .To(LegacyLifeFragments)
            .Once()
            .OnNetworkError(() => again = true)
            .OnReply(ReadLegacy);
        if (again)
            yield return LegacyLifeData();
    }

    /// <summary>"2" and "0xData" change nothing; any other reply is the figures, a "+", and the stones.</summary>
    public void ReadLegacy(string reply)
    {
        if (reply is "2" or "0xData")
        {
            Log.Info($"Crafting: {(reply == "2" ? "code error" : "no data")}");
            return;
        }
        var parts = reply.Split('+');
        var figures = parts[0].Split('@');
        string At(int place) => figures[LegacyFirstFigure + place];
        (StonePurification_Level, Total_LifeFrag, Total_Current_LifeFrag, Fragment_Required) = (
            At(0),
            At(1),
            At(2),
            At(3)
        );
        for (var i = 0; i < LegacyMasteries; i++)
        {
            var place = Array.IndexOf(Classes, LegacyFigures[4 + i]);
            MasteryLevels[place] = At(4 + i);
            EvoCounts[place] = At(4 + LegacyMasteries + i);
        }
        var lists = parts[1].Split('#');
        Stone = lists[0].Split(',');
        Required = lists[1].Split(',');
        SetDataToSlotUI();
    }

    /// <summary>The older craft, which nothing calls: the stone's letter, a failure, or a code that is only logged.</summary>
    public IEnumerator Craft1()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        var lost = false;
        string? reply = null;
        yield return LegacyRequest
            .Bare(LegacyCraftStone)
            .WithCharacter()
            .With(Field.Code, purCode)
            .Signed()
            .Once()
            .OnNetworkError(() => lost = true)
            .OnReply(text => reply = text);
        Screens.Close(LoadingWindowScreen.Panel2);
        if (lost)
        {
            yield return Life_Data();
            yield break;
        }
        switch (reply)
        {
            case "4" or "0xData" or "1" or "-1" or "3":
                Log.Info($"Crafting: {LegacyCraftNotes[reply]}");
                break;
            case "2":
                SoundManager.Instance.PlaySFX("StoneCraftFail");
                successFailedName = "Failed";
                effectOverlay.SetActive(true);
                successFailed.SetActive(true);
                OnAnimationBackgroundButtonClick();
                break;
            case { } letter:
                InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
                yield return InventoryDataHandler.InventoryType.MATERIAL.EnsureLoaded();
                Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel)?.ResetMaterialStone();
                ShowNoticeForObtainedStone(letter);
                break;
        }
    }

    static readonly Dictionary<string, string> LegacyCraftNotes = new()
    {
        ["4"] = "code error",
        ["0xData"] = "no data",
        ["1"] = "Invalid amount",
        ["-1"] = "Invalid evo stone",
        ["3"] = "data rollback",
    };

    public void SetDataToSlotUI()
    {
        for (var i = 0; i < craftingSlots.Length; i++)
            SetCraftingSlot(i);
        SetTextStoneNums();
    }

    public void SetCraftingSlot(int index)
    {
        var slot = craftingSlots[index];
        var cost =
            slot.stoneName == CompanionGrowth.RandomStone ? req_lifeFrag_evo_rand
            : CompanionGrowth.Stones.Any(stone => stone.Stone == slot.stoneName) ? req_lifeFrag_evo
            : 0;
        if (cost == 0)
            return;
        slot.lifeFragment.Text = $"{Total_Current_LifeFrag} / {cost}";
        slot.slider.Value = Math.Min(1, (float)Fragments / cost);
        slot.lifeFragment.Color = Fragments < cost ? Color.Red : Color.White;
    }

    public void SetTextStoneNums()
    {
        craftingSlotStoneNums[0].Text = Total_Current_LifeFrag;
        for (var i = 0; i < EvoCounts.Length; i++)
            craftingSlotStoneNums[i + 1].Text = EvoCounts[i];
    }

    /// <summary>The answer yes: the checks, then the craft.</summary>
    public void Crafting()
    {
        if (InventoryDataHandler.Instance.InventoryFullCheck(InventoryDataHandler.InventoryType.MATERIAL))
            return;
        if (Fragments >= CompanionGrowth.StoneFragments(purCode))
            StartTask(Craft());
        else
            Dialogs.Message("You don't have enough the life fragments");
    }

    public IEnumerator Craft()
    {
        var result = "";
        var craft = Request
            .To(CraftStone)
            .With(Field.Code, purCode)
            .Blocking()
            .OnSuccess(reply => result = reply[CraftReply.Result].Text);
        isAlreadyPressAnimationBackground = false;
        yield return craft;
        if (!craft.Succeeded)
            yield break;
        InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
        yield return InventoryDataHandler.InventoryType.MATERIAL.EnsureLoaded();
        successFailedName = Success;
        effectOverlay.SetActive(true);
        skeletonAnimation.SetActive(false);
        successFailed.SetActive(true);
        successFailed.TimeScale = 1;
        yield return null;
        SoundManager.Instance.PlaySFX("StoneCraftSuccess");
        successFailed.AnimationName = "";
        successFailed.AnimationName = LightAnimation;
        Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel)?.ResetMaterialStone();
        StartTask(AnimationProcessing());
        ShowNoticeForObtainedStone(result);
    }

    public void ShowNoticeForObtainedStone(string value)
    {
        if (Array.Find(CompanionGrowth.Stones, stone => stone.Letter == value) is not { Stone: { } stone })
            return;
        var name = Localization.Get(stone);
        noticeScreenLabel.Text = Localization.IsKorean ? $"{name}을 획득했습니다." : $"You have obtained {name}";
        noticeScreenStoneImage.Sprite = Art.Sprite(Bundle.Material, stone);
        noticeScreen.SetActive(true);
    }

    IEnumerator AnimationProcessing()
    {
        yield return Wait.Seconds(successFailed.Duration(LightAnimation));
        if (!isAlreadyPressAnimationBackground)
            OnAnimationBackgroundButtonClick();
    }

    public void OnAnimationBackgroundButtonClick()
    {
        if (isAlreadyPressAnimationBackground)
        {
            // A tap after the ending puts the effect away.
            effectOverlay.SetActive(false);
            noticeScreen.SetActive(false);
            return;
        }
        isAlreadyPressAnimationBackground = true;
        StartTask(SuccessFailedDelay());
    }

    IEnumerator SuccessFailedDelay()
    {
        if (successFailedName == Success)
        {
            skeletonAnimation.SetActive(true);
            skeletonAnimation.AnimationName = "";
            skeletonAnimation.TimeScale = 1;
            if (!checkAddCompleteEvent)
            {
                checkAddCompleteEvent = true;
                skeletonAnimation.Completed += _ => skeletonAnimation.SetActive(false);
            }
            skeletonAnimation.SetActive(true);
            skeletonAnimation.AnimationName = GlowAnimation;
            successFailed.TimeScale = 1;
            successFailed.AnimationName = "success";
            yield return null;
        }
        else
        {
            successFailed.TimeScale = 2;
            yield return null;
            successFailed.AnimationName = "failed";
        }
        if (InventorySystemScreen.Current is { } bag)
            bag.StartTask(bag.InitializeMaterialsTab(false, false));
        yield return Life_Data();
        // Kept: the ending puts itself away once it has played, unless a tap did so first. Left up, the effect's
        // scrim over the whole screen would take every tap after the first craft: the player could neither craft
        // again nor leave the screen (fault: a plainly wrong result).
        yield return Wait.Seconds(successFailed.Duration(successFailed.AnimationName) / successFailed.TimeScale);
        effectOverlay.SetActive(false);
        noticeScreen.SetActive(false);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
        CompanionPrompts.ResumeCollection();
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
    }

    public override void OnBack() => Screens.Close(Panel);
}
