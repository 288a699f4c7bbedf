namespace Quillary.Framework.Windows.Popups;

/// <summary>The usual pop-up priorities. Any number will do: higher comes first.</summary>
public enum WindowPriority
{
    Low = 0,
    Normal = 1000,
    Hight = 2000,
}
