namespace QuillEngine;

/// <summary>Reads and writes small text files.</summary>
public class DataHandler
{
    private const string ProjectFolder = "Assets";

    /// <summary>Writes the text to the named file in the folder, which is made first if need be.</summary>
    public static void SaveText(string filePath, string fileName, string text)
    {
        Directory.CreateDirectory(filePath);
        var folder = filePath.EndsWith('/') ? filePath : filePath + "/";
        SaveText(folder + fileName, text);
    }

    public static void SaveText(string fullPath, string text) => SafeFile.WriteText(fullPath, text);

    /// <summary>Null when there is no such file.</summary>
    public static string? LoadText(string filePath) => File.Exists(filePath) ? File.ReadAllText(filePath) : null;

    /// <summary>Deletes a folder with all that is in it. False when there was none.</summary>
    public static bool DeleteDirectory(string fullPath)
    {
        if (!Directory.Exists(fullPath))
            return false;

        Directory.Delete(fullPath, recursive: true);
        return true;
    }

    public static string FileNameExcludeExtension(FileInfo fileInfo) =>
        fileInfo.Extension == "" ? fileInfo.Name : fileInfo.Name.Replace(fileInfo.Extension, "");

    /// <summary>The matching files at any depth, the most recently used first.</summary>
    public static List<FileInfo> GetFileInfoInDirectory(string path, string searchPattern) =>
        [
            .. new DirectoryInfo(path)
                .GetFiles(searchPattern, SearchOption.AllDirectories)
                .OrderByDescending(file => file.LastAccessTimeUtc)
                .ThenByDescending(file => file.LastWriteTimeUtc),
        ];

    /// <summary>The path from its first "Assets" on, which it must contain.</summary>
    public static string GetRelativeProjectPathFromFullPath(string fullPath) =>
        fullPath[fullPath.IndexOf(ProjectFolder, StringComparison.Ordinal)..];
}
