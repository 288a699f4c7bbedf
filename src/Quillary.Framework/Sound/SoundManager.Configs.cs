using Quillary.Framework.Packages;

namespace Quillary.Framework.Sound;

public sealed partial class SoundManager
{
    readonly Dictionary<string, AudioConfig> m_AudioConfigDict = [];

    /// <summary>Finds a sound and counts a reference to it.</summary>
    public AudioConfig? GetAudioConfig(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName)) return null;
        if (!m_AudioConfigDict.TryGetValue(soundName, out var config))
        {
            if ((config = LoadConfig(soundName)) == null) return null;
            m_AudioConfigDict[soundName] = config;
        }
        else if (!config.clip.IsAlive())
        {
            m_AudioConfigDict.Remove(soundName);
            return null;
        }

        config.refCount++;
        return config;
    }

    /// <summary>
    /// Reads a sound from its package and decodes it ahead of its first play, which would otherwise do both in its frame.
    /// It counts no reference. False when there is no such sound.
    /// </summary>
    public bool PrepareSound(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName)) return false;
        if (!m_AudioConfigDict.TryGetValue(soundName, out var config) || !config.clip.IsAlive())
        {
            if ((config = LoadConfig(soundName)) == null) return false;
            m_AudioConfigDict[soundName] = config;
        }

        config.clip.Prepare();
        return true;
    }

    public void ReturnAudioClip(AudioClip? clip)
    {
        foreach (var config in m_AudioConfigDict.Values)
        {
            if (config.clip != clip) continue;
            ReturnAudioConfig(config);
            return;
        }
    }

    public void ReturnAudioConfig(AudioConfig config)
    {
        config.refCount = Math.Max(config.refCount - 1, 0);
        if (config is { refCount: 0, cache: false } && m_AudioConfigDict.Remove(config.Name)) ResourceManager.Instance.Release_Asset(config.clip);
    }

    static AudioConfig? LoadConfig(string soundName)
    {
        var resources = ResourceManager.Instance;
        if (!resources.IsExistResPath(soundName) || resources.LoadSync<AudioClip>(soundName) is not { } clip)
        {
            MissingContent.Report("sound", soundName);
            return null;
        }

        var config = AssetRegistry.Load<AudioConfig>(soundName) ?? new AudioConfig();
        (config.Name, config.clip) = (soundName, clip);
        return config;
    }
}
