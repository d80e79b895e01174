namespace Plunko.Game.Framework;

/// <summary>Collects lines and appends them, a group at a time, to record files in the data folder.</summary>
public sealed class FileMgr
{
    private readonly string m_pathRoot = Directory.CreateDirectory(Path.Combine(Host.Current.DataFolder, "records")).FullName;
    private readonly Dictionary<string, List<string>> m_fileInfoDict = [];

    public static FileMgr Instance => field ??= new FileMgr();

    /// <summary>Start drops the lines held, Collect holds one more, and End writes them followed by its own.</summary>
    public void FileInfoCollect(string fileName, string content, FileInfoState state)
    {
        m_fileInfoDict.Remove(fileName, out var lines);
        if (state == FileInfoState.Start)
            return;

        (lines ??= []).Add(content);
        if (state == FileInfoState.Collect)
            m_fileInfoDict[fileName] = lines;
        else
            File.AppendAllText(Path.Combine(m_pathRoot, fileName), string.Join('\n', lines) + '\n');
    }

    /// <summary>Replaces a file; <paramref name="fileName"/> is a whole path.</summary>
    public void OverrideFile(string fileName, string content) => File.WriteAllText(fileName, content);
}
