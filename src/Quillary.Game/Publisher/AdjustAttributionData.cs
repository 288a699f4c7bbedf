namespace Quillary.Game.Publisher;

/// <summary>What the attribution service knows of the advertisement that led to this install.</summary>
public sealed class AdjustAttributionData
{
    public string trackerToken = "";
    public string trackerName = "";
    public string network = "";
    public string campaign = "";
    public string adgroup = "";
    public string creative = "";
    public string clickLabel = "";
    public string adid = "";
    public string costType = "";
    public string costAmount = "";
    public string costCurrency = "";
    public string fbInstallReferrer = "";
}
