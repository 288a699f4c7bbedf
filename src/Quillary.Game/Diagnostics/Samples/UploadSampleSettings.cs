namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The setting "uploadSample": the host that the upload sample sends its file to.</summary>
public sealed class UploadSampleSettings
{
    public string host = "";

    public static UploadSampleSettings Current => Settings.Get<UploadSampleSettings>("uploadSample");
}
