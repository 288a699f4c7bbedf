namespace Quillary.Framework.Saving.Samples;

/// <summary>Shows a proxy without a record: it goes through the loading stages and never writes.</summary>
public sealed class SampleTemporaryProxy : BaseDataProxy
{
    public override BaseSaveData? GetSaveData() => null;

    protected override void OnParse(string str)
    {
    }

    protected override void OnRemake()
    {
    }
}
