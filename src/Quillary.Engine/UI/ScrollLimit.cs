namespace Quillary.Engine.UI;

/// <summary>What a <see cref="ScrollView"/> does at the end of its content.</summary>
public enum ScrollLimit { Elastic, Clamped, None }
