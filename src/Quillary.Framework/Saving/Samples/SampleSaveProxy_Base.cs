/*
 * Keeps one record in memory, which OnParse reads from stored text or OnRemake fills with starting
 * values. One of them must have run before totalName or ChangeTelNumber, which use the record
 * without a null check.
 */
namespace Quillary.Framework.Saving.Samples;

/// <summary>Shows the least that a save-data proxy must do.</summary>
public sealed class SampleSaveProxy_Base : BaseDataProxy
{
    SampleSaveData? data;

    public override SampleSaveData? GetSaveData() => data;

    public string totalName() => $"{data!.name}'s son {StaticTools_parse.ClassToStr(data.tel)}";

    public void ChangeTelNumber(long number)
    {
        // Only digits are kept, so -120 becomes [1, 2, 0].
        data!.tel = [.. number.ToString().Where(char.IsAsciiDigit).Select(digit => digit - '0')];
        IsDirty = true;
    }

    protected override void OnParse(string str) => data = StaticTools_parse.StrToClass<SampleSaveData>(str);

    protected override void OnRemake() =>
        data = new SampleSaveData { name = "sampleBase", age = 22, height = 1.8f, tel = [1, 2, 3, 4], BirthDay = TimeManager.Instance.GetDate() };
}
