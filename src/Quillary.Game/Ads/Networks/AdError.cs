namespace Quillary.Game.Ads.Networks;

/// <summary>A failure of an advertising library, with that of the network behind it if there was one.</summary>
public sealed record AdError(int Code, string Message, string FailureInfo = "", int MediatedCode = 0, string MediatedMessage = "");
