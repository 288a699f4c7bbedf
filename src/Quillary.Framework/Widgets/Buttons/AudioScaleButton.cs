namespace Quillary.Framework.Widgets.Buttons;

/// <summary>Another name for <see cref="ScaleButton"/>.</summary>
public class AudioScaleButton : ScaleButton;
