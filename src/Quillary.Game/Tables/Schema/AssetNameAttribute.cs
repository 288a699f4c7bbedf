namespace Quillary.Game.Tables.Schema;

/// <summary>Tells the content check that a column holds an asset's path or bare name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AssetNameAttribute(string package = AppSetting.DefaultPackageName) : Attribute
{
    public string Package => package;
}
