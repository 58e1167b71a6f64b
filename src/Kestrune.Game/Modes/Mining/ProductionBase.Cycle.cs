using static Kestrune.Game.State.GameInformation;
using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Game.Modes.Mining;

/// <summary>One cycle after another: the gauge, the server's find, its display and its credit.</summary>
partial class ProductionBase
{
    /// <summary>The sprites of the finds, by the order of <see cref="Finds"/>.</summary>
    static readonly (int Id, bool IsAnnounced)[] Finds =
    [
        (357, false),
        (358, false),
        (359, false),
        (360, true),
        (361, false),
        (362, true),
        (MiningRules.Key, true),
        (MiningRules.KeyPackage, true),
    ];

    const float KeyDropHeight = 4.5f;
    const int FirstMaterial = 357,
        LastMaterial = 362;

    IEnumerator Proceeding()
    {
        var driver = ProductionManager.Instance;
        if (!driver.Exists())
            yield break;
        var rest = m_ItemImage.Owner.Position;
        while (!bStopProceeding)
        {
            (RendomSuccess, isRefused) = (false, false);
            StartTask(RandomMining());
            OnAnimationPlay();
            m_ItemImage.Sprite = Art.Sprite(Bundle.Item, GetPickax());
            BackGroundImage.Fill = 0;
            for (var time = 0f; time < driver.ProductionTime; time += Clock.Delta)
            {
                if (!isMining)
                {
                    OnAnimationStop();
                    (BackGroundImage.Fill, time) = (0, 0);
                    yield return null;
                }
                ProductionManager.m_bProducing = true;
                yield return null;
                BackGroundImage.Fill = time / driver.ProductionTime;
                if (BackGroundImage.Fill >= WorkingShare)
                    OnAnimationStop();
            }
            while (!RendomSuccess && !isRefused)
            {
                yield return Wait.Seconds(ReplyWaitSeconds);
                if (RendomSuccess || isRefused)
                    break;
                Screens.Show(LoadingWindowScreen.Panel);
                waitsBehindPanel = true;
                yield return null;
                if (RendomSuccess || isRefused)
                    break;
            }
            // The find takes the busy panel away whoever put it up.
            waitsBehindPanel = false;
            Screens.Find<LoadingWindowScreen>(LoadingWindowScreen.Panel).IfExists()?.OnBack();
            if (isRefused)
            {
                // The gathering ends as the player's own stop ends it, with nothing said: the refusal's code has gone
                // to the log and the server's error report, and the MP notice would blame MP that may be there.
                Stop();
                ProductionManager.m_bProducing = false;
                yield break;
            }
            Reward();
            for (var shown = 0f; shown < driver.DelayTime; shown += Clock.Delta)
            {
                if (m_ItemImage.Sprite is not null)
                {
                    m_ItemImage.Color = m_ItemImage.Color with { A = MathF.Abs(1 - shown / driver.DelayTime) };
                    var place = m_ItemImage.Owner.Position;
                    m_ItemImage.Owner.Position = new Vector3(rest.X, place.Y + Clock.Delta, rest.Z);
                }
                yield return null;
            }
            yield return Credit();
            ResetItem();
            BackGroundImage.Fill = 0;
            if (bStopProceeding)
                break;
            if (CurMp < driver.MpConsumption)
            {
                MpNotEnough();
                (bStopProceeding, ProductionManager.m_bProducing) = (true, false);
                yield break;
            }
            driver.MpSliderChange();
        }
        ProductionManager.m_bProducing = false;
    }

    /// <summary>Asks the server for this cycle's find. The reply is applied even if the gathering stopped meanwhile.</summary>
    public IEnumerator RandomMining()
    {
        yield return ServerFunction.Kind.Either(renew_RandomMining, OLD_RandomMining);
        // Kept: the server has counted the find, whether or not the gathering lives on to show it. Marked only when
        // shown, a find made as the player left would be missing from the bag until the next sign-in (fault: a
        // plainly wrong result).
        if (RendomSuccess && item_id is >= FirstMaterial and <= LastMaterial)
            InventoryDataHandler.Instance.FirstLoadMaterial = false;
    }

    /// <summary>The older kind: "find,count" in plain text, sent again after a network error.</summary>
    public IEnumerator OLD_RandomMining()
    {
        var script = ProductionManager.Jungle
            ? Script.Mining.LegacyGatheringResource
            : Script.Mining.LegacyMiningResource;
        DropphpFileName = script.Path;
        yield return LegacyRequest.To(script).OnReply(ApplyLegacyFind);
    }

    void ApplyLegacyFind(string text)
    {
        var fields = text.Split(',');
        if (fields[0] != "" && int.TryParse(fields[0], out var found))
            item_id = found;
        if (item_id == 0)
        {
            RendomSuccess = true;
            return;
        }
        if (fields.Length > 1 && int.TryParse(fields[1], out var count))
            ProductionManager.ProductionCount = count;
        if (ProductionManager.MiningSkill is { } skill)
        {
            // The older server's count is matched as text: "3000" at level 1 holds "300".
            if (
                MiningRules.CountToRise(skill.skillLevel) is > 0 and var end
                && fields.ElementAtOrDefault(1)?.Contains($"{end}", StringComparison.Ordinal) == true
            )
            {
                Levelup = true;
                if (skill.skillLevel < skill.skillMaxLevel)
                    skill.skillLevel++;
            }
            skill.nowProductionSkillCount = ProductionManager.ProductionCount;
        }
        RendomSuccess = true;
    }

    public IEnumerator renew_RandomMining()
    {
        var script = MineLook.Current.Finds;
        DropphpFileName = script.Path;
        // A refusal shows nothing: its code's message goes to the log and the server's error report.
        var find = Request.To(script).InBackground().RefusalsUnshown().OnSuccess(ApplyFind);
        yield return find;
        // Kept: a refused or unreadable find ends the gathering. Waited for, it would hold the busy panel, which takes
        // every tap, the gather button's too, over the mine for good (fault: a plainly wrong result).
        isRefused |= !find.Succeeded;
    }

    void ApplyFind(JsonView reply)
    {
        item_id = reply[Reply.Data].Int;
        (MaxMp, CurMp) = (reply[Reply.MaxMp].Int, reply[Reply.Mp].Int);
        MpConsumption();
        ProductionManager.Instance.IfExists()?.MpSliderChange();
        if (item_id is MiningRules.Key or MiningRules.KeyPackage)
            PlayerStamina = reply[Reply.Stamina].Int;
        ProductionManager.ProductionCount = reply[Reply.MineCount].Int;
        if (item_id != 0)
        {
            var skill = ProductionManager.MiningSkill;
            if (skill is null)
            {
                // Without the record the find cannot be counted, which is only logged; the gathering ends, as after
                // a refusal.
                Log.Warn("The gathering skill is missing from the production skills.");
                isRefused = true;
                return;
            }
            if (MiningRules.Rises(skill.skillLevel, ProductionManager.ProductionCount))
            {
                Levelup = true;
                if (skill.skillLevel < skill.skillMaxLevel)
                    skill.skillLevel++;
            }
            skill.nowProductionSkillCount = ProductionManager.ProductionCount;
        }
        RendomSuccess = true;
    }

    /// <summary>The sprite of the find, or null; also announces the rare ones.</summary>
    public string? GetSteelBlock()
    {
        var index = Array.FindIndex(Finds, find => find.Id == item_id);
        if (index < 0)
            return null;
        var name = ProductionManager.MaterialImage[index];
        if (Finds[index].IsAnnounced)
            CompensationNotification(name);
        return name;
    }

    /// <summary>Shows the find above the gauge.</summary>
    public virtual string Reward()
    {
        var name = GetSteelBlock();
        m_ItemImage.Owner.LocalAngles = Vector3.Zero;
        if (name is not null)
            SoundManager.Instance.PlaySFX(MineSounds.Found);
        if (Levelup)
        {
            if (ProductionManager.Instance.IfExists() is { } driver)
                driver.StartTask(driver.SettingSword(Skeleton));
            photonView.IfExists()?.Call(nameof(HubMiner.MineLevelUpAnimation), To.All, photonView!.Id);
            Levelup = false;
        }
        Reword = true;
        switch (name)
        {
            case null:
                (m_ItemImage.Sprite, m_ItemImage.Color) = (null, Color.Clear);
                break;
            case "Key":
                (m_ItemImage.Sprite, m_ItemImage.Color) = (Art.Sprite(Bundle.Mine, name + "DropImage"), Color.White);
                break;
            case "KeyPackage":
                var spot = Avatar.Position with { Y = KeyDropHeight };
                MineEffectsPool.Instance.PlayAt("KeyDrop", "animation3", spot);
                SoundManager.Instance.PlaySFX(
                    MineSounds.KeyPackage,
                    BundleAddresses.Of(Bundle.Mine),
                    GameInformation.mineBundleVersion
                );
                photonView.IfExists()?.Call(nameof(HubMiner.GainKeyPackage), To.Others, playerViewID);
                m_ItemImage.Color = Color.White;
                break;
            default:
                (m_ItemImage.Sprite, m_ItemImage.Color) = (Art.Sprite(Bundle.Material, name), Color.White);
                break;
        }
        BackGroundImage.Fill = 1;
        InventoryDataHandler.Instance.FirstLoadMaterial = false;
        return name ?? "";
    }

    /// <summary>Brings the stamina label or the open bag up to date with the find.</summary>
    IEnumerator Credit()
    {
        if (item_id is MiningRules.Key or MiningRules.KeyPackage)
        {
            MineHUDPanel.Current.IfExists()?.staminaValueLabel.Text = $"{PlayerStamina}/{PlayerMaxStamina}";
            yield break;
        }
        // A closed bag is loaded anew when it next opens, whatever was found; an open one counts only a material.
        var bags = InventoryDataHandler.Instance;
        if (InventorySystemScreen.Current is not { } grid)
        {
            bags.FirstLoadItem = false;
            yield break;
        }
        if (item_id is < FirstMaterial or > LastMaterial)
            yield break;
        bags.FirstLoadItem = false;
        var material = bags
            .MaterialInventorySlot.Select(cell => cell.MaterialItemData)
            .FirstOrDefault(material => material?.material_EquipmentID == item_id);
        error = material is null;
        if (material is not null)
        {
            material.materialCount++;
            Log.Info($"{material.materialName} : {material.materialCount}");
            // The stack's cell on the open page shows the new count.
            if (grid.InventorySlotList.FirstOrDefault(cell => cell.MaterialItemData == material) is { } shown)
                shown.InitializeItemCountLabel(material.materialCount);
        }
        yield return null;
        // Only a find that the bag had no stack for draws the open tab again, from the server's counts.
        if (!error || !grid.IsMaterialsTabOpen)
            yield break;
        Screens.Show(LoadingWindowScreen.Panel2);
        yield return grid.InitializeMaterialsTab(isFromFusion: false, isFromAdvance: false);
        Screens.Back(LoadingWindowScreen.Panel2);
    }
}
