namespace Quillary.Engine.Scenes;

/// <summary>Run-time state: a clone starts with this field, or any field of this type, as its constructor left it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class TransientAttribute : Attribute;
