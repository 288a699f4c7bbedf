namespace Quillary.Game.Dialogs;

/// <summary>A question and what each answer does. The texts are shown as they stand: they are not text keys.</summary>
public readonly record struct DetermineData(string title, string main, Action? ok, Action? cancel);
