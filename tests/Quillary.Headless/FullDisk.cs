using Quillary.Framework.Saving;

namespace Quillary.Headless;

/// <summary>
/// Makes the next write of some files fail as it does on a full disk, by pointing the copy that a write begins
/// with at the system's device that is always full. The failed write takes that copy away, and the disk has room again.
/// The room that the game keeps for its saves is taken first, as a disk that has filled up has taken it.
/// </summary>
public static class FullDisk
{
    const string AlwaysFull = "/dev/full";

    public static void FailNextWriteOf(params string[] files)
    {
        // A folder in the reserve's place can be neither given up nor made again.
        var reserve = SaveReserve.FilePath;
        if (File.Exists(reserve)) File.Delete(reserve);
        Directory.CreateDirectory(reserve);

        foreach (var file in files)
        {
            var temporary = file + ".tmp";
            if (!File.Exists(temporary)) File.CreateSymbolicLink(temporary, AlwaysFull);
        }
    }
}
