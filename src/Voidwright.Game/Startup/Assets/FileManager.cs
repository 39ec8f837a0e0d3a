namespace Voidwright.Game;

/// <summary>Holds the table of downloadable files, and knows which of them the device has.</summary>
public sealed class FileManager : DesignManager<FileManager>
{
    private readonly Dictionary<int, VWFile> fileDict = [];
    private readonly Dictionary<string, VWFile> fileDictByName = [];
    private readonly Dictionary<FileDownloadCategory, List<VWFile>> fileDictByFileDownloadCategory = [];

    public FileManager() => Own(DesignTables.Files, ReadFromContainer);

    public void LoadFiles(VWRDownloadCompletionHandler? del) => LoadTable(DesignTables.Files, del);

    /// <summary>A manager that a scene brought starts with the cached table, as one made outside the loading scene does.</summary>
    protected override void OnExist()
    {
        base.OnExist();
        if (IsOutsideLoadingScene)
            LoadFiles(null);
    }

    public void DownloadFiles(VWRDownloadCompletionHandler? del) => DownloadTable(DesignTables.Files, del);

    public void ParseFiles(string xml) => ParseTable(DesignTables.Files, xml);

    public void ParseFile(string xml)
    {
        if (VWObject.Deserialize<VWFile>(xml) is { } file)
            Add(file);
    }

    public void ReadFromContainer(FileContainer fileContainer)
    {
        foreach (var file in fileDict.Values.Where(file => !file.ShouldPersistTextureData))
            file.texture.OrNull()?.Destroy();

        fileDict.Clear();
        fileDictByName.Clear();
        fileDictByFileDownloadCategory.Clear();
        fileContainer.files.ForEach(Add);
    }

    public VWFile? GetFileById(int fileId) => fileDict.GetValueOrDefault(fileId);

    public VWFile? GetFileByName(string name) => fileDictByName.GetValueOrDefault(name);

    public List<VWFile> GetFilesByCategory(FileDownloadCategory category) =>
        fileDictByFileDownloadCategory.GetValueOrDefault(category) ?? [];

    public List<VWFile> GetAllFiles() => [.. fileDict.Values];

    public bool FileIsCategory(int fileID, FileDownloadCategory category) =>
        GetFileById(fileID)?.FileDownloadCategory == category;

    public bool DoesFileExist(int fileId) => DoesFileExist(GetFileById(fileId), ignoreModifiedDate: false);

    /// <summary>Whether the device has the file. An empty one does not count, nor one that is older than its record.</summary>
    /// <remarks>
    /// The file is looked at once, for its length and its time alike: a start asks this of every file it may need,
    /// twice, and each further look is a call to the system.
    /// </remarks>
    public bool DoesFileExist(VWFile? thisVwFile, bool ignoreModifiedDate) =>
        thisVwFile is not null
        && AssetFileManager.PathOf(thisVwFile.AwsFilename) is { } path
        && new FileInfo(path) is { Exists: true, Length: > 0 } file
        && (
            ignoreModifiedDate
            || file.LastWriteTimeUtc + UserManager.Instance.user.serverTimeDiff >= thisVwFile.DateUpdated
        );

    private void Add(VWFile file)
    {
        fileDict[file.Id] = fileDictByName[file.Filename ?? ""] = file;
        if (!fileDictByFileDownloadCategory.TryAdd(file.FileDownloadCategory, [file]))
            fileDictByFileDownloadCategory[file.FileDownloadCategory].Add(file);
    }
}
