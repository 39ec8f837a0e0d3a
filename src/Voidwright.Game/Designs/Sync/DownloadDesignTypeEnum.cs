namespace Voidwright.Game;

/// <summary>Whether design tables are fetched in union documents or one by one.</summary>
public enum DownloadDesignTypeEnum
{
    Union = 1,
    Separate = 2,
}
