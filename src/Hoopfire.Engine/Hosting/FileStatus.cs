namespace Hoopfire.Engine.Hosting;

/// <summary>What the kernel says of an open file: its kind and permission bits, its names, its owner and its size.</summary>
internal readonly record struct FileStatus(int Mode, uint Links, uint Owner, long Size)
{
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;

    public bool IsRegular => (Mode & TypeBits) == RegularType;

    public bool IsFolder => (Mode & TypeBits) == FolderType;

    /// <summary>The permission bits that let the owner's group or anyone else write.</summary>
    public bool OthersMayWrite => (Mode & 0x12) != 0;
}
