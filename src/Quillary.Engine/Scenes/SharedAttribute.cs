namespace Quillary.Engine.Scenes;

/// <summary>Data that never changes: clones refer to the same instance.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
