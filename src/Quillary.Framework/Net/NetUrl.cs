namespace Quillary.Framework.Net;

/// <summary>What a request fetches: a full URL, or a path behind one of the CDN hosts, which retries take in turn.</summary>
public sealed class NetUrl
{
    readonly string m_ProtocolPrefixs = "";
    int m_CurrentCDNIndex;

    public NetUrl(string urlContent, bool useCDN, bool forceUseHttp)
    {
        m_ProtocolPrefixs = forceUseHttp ? NetUrlDefine.kProtocolPrefixs_Http : NetUrlDefine.kProtocolPrefixs;
        this.urlContent = urlContent;
        isUseCDN = useCDN;
    }

    public NetUrl(NetUrl? other)
    {
        if (other is null) return;
        m_ProtocolPrefixs = other.m_ProtocolPrefixs;
        m_CurrentCDNIndex = other.m_CurrentCDNIndex;
        urlContent = other.urlContent;
        isUseCDN = other.isUseCDN;
    }

    /// <summary>The full URL, or the CDN path with its leading slash.</summary>
    public string urlContent { get; } = "";

    public bool isUseCDN { get; } = true;

    public int GetCurrentCDNIndex() => m_CurrentCDNIndex;

    public string GetCurrentUrl() => isUseCDN ? GetCurrentCDN() + urlContent : urlContent;

    public string GetCurrentCDN()
    {
        var hosts = NetUrlDefine.kCDNUrlPrefixs;
        return m_ProtocolPrefixs + (hosts.ElementAtOrDefault(m_CurrentCDNIndex) ?? hosts.FirstOrDefault());
    }

    public void ChangeCDN()
    {
        var hostCount = NetUrlDefine.kCDNUrlPrefixs.Count;
        if (isUseCDN && hostCount > 0) m_CurrentCDNIndex = (m_CurrentCDNIndex + 1) % hostCount;
    }

    public void InitCDN()
    {
        if (isUseCDN) m_CurrentCDNIndex = 0;
    }
}
