/*
 * Holds plain public fields for storage; the version number and upgrade check come from the base
 * record.
 */
namespace Quillary.Framework.Saving.Samples;

/// <summary>The record of <see cref="SampleSaveProxy_Base"/>.</summary>
public class SampleSaveData : BaseSaveData
{
    public string name = "";
    public int age;
    public float height;
    public List<int> tel = [];
    public DateTime BirthDay;
}
