namespace Quillary.Engine.Scenes;

/// <summary>A non-public field that is part of the design, and so is cloned from live components too.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;
