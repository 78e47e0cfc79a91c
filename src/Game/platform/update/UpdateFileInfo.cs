namespace Game.Core;

/// <summary>
/// One row of a file list: the digest and size of one data file. The file's relative path is the key of the
/// list, not a field. A digest is MD5 as 32 upper-case hexadecimal digits.
/// </summary>
public sealed class UpdateFileInfo
{
    public string md5 = "";
    public long size;

    public UpdateFileInfo()
    {
    }

    public UpdateFileInfo(string md5, long size)
    {
        this.md5 = md5;
        this.size = size;
    }

    public void CopyData(UpdateFileInfo other)
    {
        md5 = other.md5;
        size = other.size;
    }
}
