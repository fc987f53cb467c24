namespace Plotvale.Engine.Storage;

/// <summary>
/// Folders and files of the player's data are made readable by the user only (0700 and 0600 on Unix),
/// wherever the data path points: they hold the account token, the fallback credential and the local
/// server's database. Windows keeps its per-user folder rights.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and any missing parents as 0700; an existing folder keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // The mode given to Directory.CreateDirectory reaches only the last folder: the missing parents are made
        // one by one, from the outermost down.
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        while (missing.TryPop(out var folder))
            Directory.CreateDirectory(folder, FolderMode);
    }

    /// <summary>Stream options whose newly created file is 0600.</summary>
    public static FileStreamOptions StreamOptions(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return options;
    }

    /// <summary>Opens the file for appending; a new file is 0600 in a folder made 0700.</summary>
    public static FileStream OpenAppend(string path)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, StreamOptions(System.IO.FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }

    /// <summary>Takes the group's and others' rights from an existing file or folder that an older build made too open.</summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Directory.Exists(path);
        if (!folder && !File.Exists(path))
            return;
        var wanted = folder ? FolderMode : FileMode;
        if ((File.GetUnixFileMode(path) & ~wanted) != 0)
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & wanted);
    }
}
