namespace Quillary.Game.Diagnostics.Developer;

/// <summary>The notice of the debug options that a property of theirs has changed.</summary>
public delegate void DebugOptionsPropertyChanged(object sender, string propertyName);
