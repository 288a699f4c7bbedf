namespace Quillary.Engine.Scenes;

/// <summary>Run-time state: a clone starts with this field, or any field of this type, as its constructor left it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class TransientAttribute : Attribute;

/// <summary>A non-public field that is part of the design, and so is cloned from live components too.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;

/// <summary>Data that never changes: clones refer to the same instance.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
