/*
 * Keeps one record, read from stored text by OnParse or filled with starting values by OnRemake.
 */
namespace Quillary.Framework.Saving.Samples;

/// <summary>Shows a proxy whose record is upgraded when it is read.</summary>
public sealed class SampleSaveProxy_Pro : BaseDataProxy
{
    SampleSaveData_Pro? data;

    public override SampleSaveData_Pro? GetSaveData() => data;

    public string SampleToString() => $"-----> {StaticTools_parse.ClassToStr(data)}";

    protected override void OnParse(string str) => data = StaticTools_parse.StrToClass<SampleSaveData_Pro>(str);

    /// <summary>
    /// The record's constructor already stamps it with version 2, so DoUpgrade does not run on it
    /// and GiftList stays [2, 1].
    /// </summary>
    protected override void OnRemake() =>
        data = new SampleSaveData_Pro { age = 33, height = 1.8f, tel = [1, 2, 3, 4], BirthDay = TimeManager.Instance.GetDate(), GiftList = [2, 1] };
}
