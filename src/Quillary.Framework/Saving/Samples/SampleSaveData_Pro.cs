namespace Quillary.Framework.Saving.Samples;

/// <summary>Shows a record that gained a field in its second version.</summary>
public sealed class SampleSaveData_Pro : SampleSaveData
{
    public List<int> GiftList = [];

    public override int CurrentVersion() => 2;

    public override bool DoUpgrade(int _oldVersion, int _newVersion)
    {
        if (_oldVersion != 1) return true;
        Log.Info($"「{GetType().Name}」 DoUpgrade : {_oldVersion} -> {_newVersion}");
        GiftList = [2, 1, 3];
        return true;
    }
}
