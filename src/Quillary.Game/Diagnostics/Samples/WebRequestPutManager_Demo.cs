namespace Quillary.Game.Diagnostics.Samples;

/// <summary>
/// A sample of an upload: its button sends the file named in its field, whole, with a PUT to "/upload" on port 6080
/// of the host of the setting "uploadSample", and logs the answer. An empty field or a file that is not there sends nothing.
/// </summary>
public sealed class WebRequestPutManager_Demo : Component
{
    public const int Port = 6080;

    public TextField localPath = null!;

    /// <summary>The host to send to; empty takes the setting's.</summary>
    public string ip = "";

    public Button selectPathBtn = null!;
    public Button uploadBtn = null!;

    /// <summary>The request under way or last sent.</summary>
    public WebRequest? Request { get; private set; }

    protected override void OnStart()
    {
        if (ip == "") ip = UploadSampleSettings.Current.host;
        selectPathBtn.Clicked.Bind(OnSelectPath);
        uploadBtn.Clicked.Bind(OnUpload);
    }

    // Choosing a file is left to typing its path.
    void OnSelectPath()
    {
    }

    void OnUpload()
    {
        var path = localPath.Text.Trim();
        if (path == "" || !File.Exists(path))
        {
            Log.Warning($"WebRequestPutManager_Demo: no file at \"{path}\"");
            return;
        }

        Upload(path).Forget();
    }

    async Task Upload(string path)
    {
        var url = new UriBuilder(Uri.UriSchemeHttp, ip, Port, "/upload").Uri.ToString();
        using var request = Request = WebRequest.Put(url, await File.ReadAllBytesAsync(path)).Send();
        await Wait.For(request);
        Log.Info($"WebRequestPutManager_Demo: {request.ResponseCode} {request.Error ?? request.Text}");
    }
}
