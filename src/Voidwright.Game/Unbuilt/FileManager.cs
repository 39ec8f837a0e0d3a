namespace Voidwright.Game;

public partial class FileManager : DesignManager<FileManager>
{
    public VWFile? GetFileById(int fileId) => Unbuilt.Reached<VWFile?>();
}
