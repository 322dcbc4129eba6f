using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Sidestrike.Platform;

namespace VESK;

// Stores objects as XML files in "SerializedStorage" inside the game's data folder, or as XML text.
public static class GXMLSerializer
{
    public const string pDataFileExt = ".xml";
    private const string Folder = "SerializedStorage";

    private static readonly PerRuntime<StrongBox<bool>> warnedInMemory = new(() => new StrongBox<bool>());
    private static volatile string subRoot = "";
    // The log of the runtime that last set the folder, for calls from a worker thread.
    private static volatile PlatformLog? rootLog;

    // Null when the game runs in memory: then nothing is saved or loaded.
    public static string? root
    {
        get
        {
            if (!ResolveFolder()) return null;
            string folder = subRoot;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    // Sets the folder without touching it, so that later calls from a worker thread need no engine call.
    public static void InitializeRootForThreading() => ResolveFolder();

    // The folder follows the data folder of the runtime on the calling thread; a worker thread keeps the last one.
    private static bool ResolveFolder()
    {
        if (!Runtime.HasCurrent) return subRoot.Length > 0;
        string? data = Application.DataPath;
        if (data == null)
        {
            var warned = warnedInMemory.Value;
            if (!warned.Value)
            {
                warned.Value = true;
                Log.Warning("GXMLSerializer: the game runs in memory, no data folder; nothing is saved.");
            }
            return false;
        }
        string folder = Path.GetFullPath(Path.Combine(data, Folder));
        subRoot = folder;
        rootLog = Runtime.Current.Log;
        return true;
    }

    public static void Save<T>(T dataObject, string filename)
    {
        if (!IsSerializable(dataObject)) return;
        string? folder = root;
        if (folder == null) return;
        string? path = PathInRoot(folder, filename);
        if (path != null) Write(dataObject!, path);
    }

    public static void Save_FullPath<T>(T dataObject, string fullFilePath, bool overwrite)
    {
        if (!IsSerializable(dataObject)) return;
        // A game running in memory writes no files at all.
        if (!ResolveFolder()) return;
        if (File.Exists(fullFilePath) && !overwrite)
        {
            Error("File already exists");
            return;
        }
        // The old file is replaced only once the new one is complete.
        Write(dataObject!, fullFilePath);
    }

    public static string? GetXMLString<T>(T dataObject)
    {
        if (!IsSerializable(dataObject)) return null;
        using var writer = new StringWriter();
        new XmlSerializer(dataObject!.GetType()).Serialize(writer, dataObject);
        return writer.ToString();
    }

    public static T? GetObjectFromXML<T>(string xmlString)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xmlString));
            return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
        }
        catch (Exception e)
        {
            Error(e.Message);
            return default;
        }
    }

    public static bool FileExistsInGXMLRoot(string filename)
    {
        string? folder = root;
        if (folder == null) return false;
        string? path = PathInRoot(folder, filename);
        return path != null && File.Exists(path);
    }

    public static T? Load<T>(string filename)
    {
        string? folder = root;
        if (folder == null) return default;
        string? path = PathInRoot(folder, filename);
        if (path == null) return default;
        if (!File.Exists(path))
        {
            Error("File wasn't found!!");
            return default;
        }
        if (!IsMarkedSerializable(typeof(T)))
        {
            Error("Loading Failed, cause the type is not serializble!!");
            return default;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = XmlReader.Create(stream);
            return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException or IOException or UnauthorizedAccessException)
        {
            // A damaged file is reported like damaged text: nothing comes back.
            Error(e.Message);
            return default;
        }
    }

    private static bool IsSerializable<T>(T dataObject)
    {
        if (dataObject != null && IsMarkedSerializable(dataObject.GetType())) return true;
        Error("Data Object passed on GXMLSerializer is not serializable");
        return false;
    }

    private static bool IsMarkedSerializable(Type type) => type.IsEnum || type.IsDefined(typeof(SerializableAttribute), false);

    // A name that would lead out of the storage folder (rooted, or climbing with "..") is refused.
    private static string? PathInRoot(string folder, string filename)
    {
        if (!string.IsNullOrEmpty(filename) && !Path.IsPathRooted(filename))
        {
            string path = Path.GetFullPath(Path.Combine(folder, filename));
            string inside = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
            var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
            if (path.StartsWith(inside, comparison)) return path;
        }
        Error($"GXMLSerializer refused the file name '{filename}': it leads out of {folder}");
        return null;
    }

    // Written beside the target and moved over it, so a failed write never costs the old file.
    // A failure propagates to the caller, with the partial file removed.
    private static void Write(object dataObject, string path)
    {
        string temp = path + ".tmp";
        try
        {
            var settings = new XmlWriterSettings { Encoding = Encoding.ASCII, Indent = true };
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = XmlWriter.Create(stream, settings))
            {
                new XmlSerializer(dataObject.GetType()).Serialize(writer, dataObject);
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp)) File.Delete(temp);
            throw;
        }
    }

    private static void Error(string message)
    {
        if (Runtime.HasCurrent) Log.Error(message);
        else rootLog?.Error(message);
    }
}
