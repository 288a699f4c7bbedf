namespace Quillary.Framework.Saving;

/// <summary>Data that start-up reads in stages, so that no frame has to do it all.</summary>
public interface IDataProxy
{
    void Init();

    void Load();

    void Decode();

    void Parse();

    void SetCurrentSegement(DataSegement segement);
}
