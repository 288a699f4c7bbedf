namespace Quillary.Game.Publisher;

/// <summary>What kind of payment a <see cref="PayResultInfo"/> reports.</summary>
public enum PayResultType
{
    Unknown,
    NormalPay,
    SubPay,
    RestorePay,
}
