namespace Quillary.Framework.Saving;

/// <summary>The three stages in which a save-data proxy is read.</summary>
public enum DataSegement
{
    Load = 1,
    Decode,
    Parse,
}
