/*
 * Creates, lists, copies, empties and deletes whole folders. A false answer means that the source
 * folder is missing or that a copy was given no destination; when an exception ends an operation,
 * the steps already taken stay done. Both copy methods run CopyFiles and differ only in what they
 * do with each sub-folder.
 */
namespace Quillary.Framework.Files;

// Folder operations, which let their errors through.
public static partial class FileUtil
{
    public static bool DirExit(string? dirPath) => Directory.Exists(dirPath);

    /// <summary>Creates the folder and every missing one above it, whatever <paramref name="checkParent"/> says.</summary>
    public static void CreateDirectoryIfNeed(string? folderPath, bool checkParent = true)
    {
        if (!string.IsNullOrEmpty(folderPath)) Directory.CreateDirectory(folderPath);
    }

    public static bool DeleteFolderRecursive(string? folderPath)
    {
        // Directory.Delete throws on a missing folder, so that case is answered first.
        if (!Directory.Exists(folderPath)) return false;
        Directory.Delete(folderPath, recursive: true);
        return true;
    }

    public static bool DeleteFolderContentRecursive(string? folderPath) => DeleteFolderContentRecursive(folderPath, null, null);

    /// <summary>Empties a folder, sparing the files and sub-folders with the listed names.</summary>
    public static bool DeleteFolderContentRecursive(string? folderPath, ICollection<string>? fileList, ICollection<string>? foldList)
    {
        if (!Directory.Exists(folderPath)) return false;
        foreach (var file in Directory.GetFiles(folderPath))
        {
            // A null list spares nothing. Delete also forgets the digest recorded for the file.
            if (fileList?.Contains(Path.GetFileName(file)) != true) Delete(file);
        }

        foreach (var folder in Directory.GetDirectories(folderPath))
        {
            // Names are checked at this level only: with "a.txt" in fileList, the a.txt here
            // stays, but sub/a.txt goes with sub.
            if (foldList?.Contains(Path.GetFileName(folder)) != true) DeleteFolderRecursive(folder);
        }

        return true;
    }

    /// <summary>Appends the full paths of a folder's files, then those of its sub-folders.</summary>
    public static List<string> GetFilesInfo(string path, List<string> FileList)
    {
        // Sorting makes the order repeatable: b.txt, a.txt and sub/c.txt come out as a.txt, b.txt,
        // sub/c.txt.
        FileList.AddRange(Directory.GetFiles(Path.GetFullPath(path)).Order(StringComparer.Ordinal));
        foreach (var folder in Directory.GetDirectories(path).Order(StringComparer.Ordinal))
        {
            GetFilesInfo(folder, FileList);
        }

        return FileList;
    }

    /// <summary>Copies a folder's own files into an existing folder.</summary>
    public static bool CopyFolder(string? folderPath, string? desPath) =>
        CopyFiles(folderPath, desPath, (folder, _) => Log.Info($"文件夹 ：{Path.GetFileName(folder)} 不参与拷贝"));

    public static bool CopyFolder_Deep(string? folderPath, string? desPath) => CopyFiles(folderPath, desPath, (folder, destination) =>
    {
        // CopyFiles does not create its destination, so each sub-folder is made before its files
        // arrive. The top destination must already exist.
        CreateDirectoryIfNeed(destination);
        CopyFolder_Deep(folder, destination);
    });

    static bool CopyFiles(string? from, string? to, Action<string, string> onSubFolder)
    {
        if (string.IsNullOrEmpty(to) || !Directory.Exists(from)) return false;
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            onSubFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
        }

        return true;
    }
}
