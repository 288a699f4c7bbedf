namespace Quillary.Game.Tables.Schema;

/// <summary>Tells the content check that 0 or an empty text in this column means "none" and is no dangling name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MayBeBlankAttribute : Attribute;
