/*
 * Deletes the temporary folder with all it holds, creates it again so that the path still exists,
 * and moves on a frame later.
 */
using Quillary.Framework.Files;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Empties the folder of temporary files.</summary>
public sealed class Procedure_ClearCache : GameProcedure
{
    protected override async Task Run()
    {
        var folder = AppPathDefine.GetDirectory("/Temporary");
        Log.Guard(() =>
        {
            FileUtil.DeleteFolderRecursive(folder);
            FileUtil.CreateDirectoryIfNeed(folder, true);
        });
        await Wait.NextFrame();
        ChangeToNextState();
    }
}
