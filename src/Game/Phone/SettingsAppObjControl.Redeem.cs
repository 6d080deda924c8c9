using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Minigames;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.UI.Kit;

using P = Game.Phone.SettingsPaths;

namespace Game.Phone;

// Redeem codes: a code from the settings, once per save. The whole reward is checked before anything is given, so a
// code is either redeemed whole (and counted) or refused with nothing given and nothing counted.
public sealed partial class SettingsAppObjControl
{
    public void ShowRedeemCodePanel()
    {
        if (MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasInput1) is not { } template)
        {
            Notice(P.NoRedeemTemplate);
            return;
        }
        CloseRedeemCodePanel();
        if (Copy(template) is not { } panel) return;
        RedeemCodePanel = panel;
        RedeemCodeInputField = UIUtils.FindChild(panel, P.RedeemInput)?.GetComponent<InputField>();
        UIUtils.TextSetText(panel, P.RedeemTitle, P.RedeemLabel);
        SetPlaceholder(panel);
        UIUtils.ButtonSet(panel, P.RedeemConfirm, null, P.RedeemButton, RedeemCodeConfirmButtonClick);
        UIUtils.ButtonSetFunc(panel, P.CloseButton, CloseRedeemCodePanel);
        if (RedeemCodeInputField is { } field) field.text = "";
    }

    // The input card of the UI has no placeholder of its own; the copy gets one.
    private void SetPlaceholder(GameObject panel)
    {
        if (RedeemCodeInputField is not { } field) return;
        var label = UIUtils.FindChild(panel, P.RedeemPlaceholder)?.GetComponent<Text>()
            ?? Ui.Label(field.transform, "Placeholder", "", 36, new Engine.Rendering.Color32(142, 142, 142), TextAnchor.MiddleLeft);
        label.text = P.RedeemPlaceholderText;
        field.placeholder = label;
    }

    public void CloseRedeemCodePanel()
    {
        RedeemCodeInputField = null;
        Close(ref RedeemCodePanel);
    }

    public void RedeemCodeConfirmButtonClick()
    {
        var code = RedeemCodeTable.Normalise(RedeemCodeInputField?.text);
        if (code.Length == 0)
        {
            Notice(P.EnterCode);
            return;
        }
        if (GetRedeemCodeRewardData(code) is not { } row)
        {
            Notice(P.NoSuchCode);
            return;
        }
        if (CheckHasRedeemedCode(code))
        {
            Notice(P.CodeUsed);
            return;
        }
        if (RedeemCodeRefusal(row) is { } refusal)
        {
            Notice(refusal);
            return;
        }
        if (GiveRedeemCodeReward(row) != PlayerInteractiveStatusIdent.OK)
        {
            Notice(P.RewardFailed);
            return;
        }
        AddRedeemedCode(code);
        CloseRedeemCodePanel();
        MainUI?.CanvasInfo6Show(P.RedeemedTitle, row.successText, row.iconId, true, null, UIManager.ConfirmLabel);
    }

    public RedeemCodeRewardData? GetRedeemCodeRewardData(string code) => RedeemCodeRewardList.FirstOrDefault(r => r.code == code);

    public bool CheckHasRedeemedCode(string code)
    {
        CloudGlobalData = TPM is { } tpm && tpm ? LoadCloudRecord(tpm.CloudDataJsonPath) : LoadCloudRecord(null);
        return CloudGlobalData.redeemedCodeList.Contains(code, StringComparer.Ordinal);
    }

    /// <summary>Why the reward cannot be given whole (the text to show), or null when all of it fits: room in the
    /// bag for every item, the fish coins below their cap, the money taken.</summary>
    public string? RedeemCodeRefusal(RedeemCodeRewardData row)
    {
        if (Player is null) return P.RewardFailed;
        foreach (var items in row.itemRewardList.GroupBy(i => (int)i))
            if (Player.CheckGoodsRoom(Player.FreeOffer(items.Key, false), items.Count()) != PlayerInteractiveStatusIdent.OK) return P.RewardFailed;
        if (row.fishCoinReward > 0)
        {
            if (FishingGameController is not { } fishing || !fishing) return P.RewardFailed;
            if (fishing.getFishCoin() + row.fishCoinReward > FishingGameControl.FishCoinCap) return P.FishCoinCap;
        }
        return Player.checkPlayerMoney(row.moneyReward) == PlayerInteractiveStatusIdent.OK ? null : P.RewardFailed;
    }

    /// <summary>Gives the items, the fish coins, then the status and the money; checked first by
    /// <see cref="RedeemCodeRefusal"/>, so nothing here is refused.</summary>
    public PlayerInteractiveStatusIdent GiveRedeemCodeReward(RedeemCodeRewardData row)
    {
        if (Player is null || MainUI is null) return PlayerInteractiveStatusIdent.NoInteractive;
        foreach (var item in row.itemRewardList)
        {
            var r = MainUI.GiveGood((int)item, false, false);
            if (r != PlayerInteractiveStatusIdent.OK) return r;
        }
        if (row.fishCoinReward > 0) FishingGameController?.AddFishCoin(row.fishCoinReward, false);
        return Player.setPlayerStatusData(row.satietyReward, row.healthyReward, row.moodReward, row.moneyReward);
    }

    /// <summary>Counts the code as redeemed in the bookkeeping record as the file holds it now, so the save time of
    /// an upload stays.</summary>
    public void AddRedeemedCode(string code)
    {
        if (TPM is { } tpm && tpm)
        {
            tpm.AddRedeemedCode(code);
            CloudGlobalData = tpm.Data;
            return;
        }
        var path = Utils.JsonGetSavePath(TapTapManager.CloudGlobalDataFile);
        CloudGlobalData = LoadCloudRecord(null);
        if (!CloudGlobalData.redeemedCodeList.Contains(code, StringComparer.Ordinal)) CloudGlobalData.redeemedCodeList.Add(code);
        Utils.JsonSaveData(path, CloudGlobalData);
    }

    private static CloudGlobalData LoadCloudRecord(string? path) =>
        Utils.JsonLoadData<CloudGlobalData>(string.IsNullOrEmpty(path) ? Utils.JsonGetSavePath(TapTapManager.CloudGlobalDataFile) : path);
}
