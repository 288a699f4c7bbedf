namespace Quillary.Framework.Windows;

/// <summary>The layer a window is drawn in. The value is the layer's base depth.</summary>
public enum UIWindowType
{
    Bottom = 2,
    Fixed = 100,
    Normal = 200,
    Normal2 = 2000,
    Normal3 = 3000,
    Popup = 4000,
    SpecialEffect = 5000,
    Popup2 = 6000,
    Top = 7000,
    Top2 = 10000,
    Top3 = 20000,
}
