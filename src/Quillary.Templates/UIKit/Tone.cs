namespace Quillary.Templates.UIKit;

/// <summary>
/// The colour family of a piece of the kit: green acts, blue chooses, red closes, gold rewards.
/// Grey (unavailable) exists for buttons and cards only, plum (quiet) for buttons only.
/// </summary>
public enum Tone { Green, Blue, Red, Gold, Purple, Grey, Plum }
