namespace Quillary.Framework.Net;

/// <summary>The URL contents that answered 404 and are not asked for again, on any CDN host.</summary>
public sealed class NetLoadSpecialUrlList
{
    readonly HashSet<string> m_UrlSet_404 = [];

    public void Add404(NetUrl? url)
    {
        if (url is not null) m_UrlSet_404.Add(url.urlContent);
    }

    public bool Is404(NetUrl? url) => url is not null && m_UrlSet_404.Contains(url.urlContent);
}
