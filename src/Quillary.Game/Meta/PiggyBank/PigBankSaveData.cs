namespace Quillary.Game.Meta.PiggyBank;

/// <summary>The piggy bank's record: only the bank that is current.</summary>
public sealed class PigBankSaveData : BaseSaveData
{
    public PigBankInfo pigBankInfo = new();

    /// <summary>Whether the bank still fills or sells.</summary>
    public bool InfoIsValid() => pigBankInfo.status is PigBankStatus.Locked or PigBankStatus.CanBuy;

    /// <summary>Makes <paramref name="info"/> the next bank of the table, empty. False when there is none: then the piggy bank is over.</summary>
    public static bool CreateInfo(PigBankInfo info)
    {
        if (TableHelper.Configs.TbPigBank.GetOrDefault(info.id + 1) is not { } next) return false;
        info.Reset();
        info.id = next.Id;
        return true;
    }
}
