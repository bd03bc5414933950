using System.Globalization;
using System.Text;

namespace Brisvane.Game;

/// <summary>The data folder, the two log files, time texts and the reuse of list items.</summary>
public sealed partial class Util
{
    /// <summary>The data folder, ending in "/".</summary>
    public static string DataPath => Path.TrimEndingDirectorySeparator(App.Current.Host.DataFolder) + "/";

    /// <summary>The data folder of a player who names no other.</summary>
    public static string DefaultDataPath =>
        $"{Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)}/{AppConst.AppName.ToLowerInvariant()}/";

    static StringBuilder stringBuilder => Framework.ClassWide<StringBuilder>.Value;

    public static bool CheckEnvironment() => true;

    /// <summary>Writes a line to the engine log and to log.txt, in debug mode only.</summary>
    public static void Log(string str)
    {
        if (!AppConst.DebugMode)
            return;
        Engine.Log.Info(str);
        Append("log.txt", str);
    }

    /// <summary>Writes a line to error.txt, and nowhere else.</summary>
    public static void LogError(string str, bool export = true)
    {
        if (export)
            Append("error.txt", str);
    }

    /// <summary>A countdown: "0:05", "59:59", "01:00:00".</summary>
    public static string TimeToText(long time)
    {
        stringBuilder.Clear();
        if (time >= 3600)
            stringBuilder.Append($"{time / 3600:00}:{time % 3600 / 60:00}");
        else
            stringBuilder.Append(time / 60);
        return stringBuilder.Append($":{time % 60:00}").ToString();
    }

    public static string TimeDateFormat(string Startimestamp) => DateText(Startimestamp, "yyyy/MM/dd");

    public static string TimeDateFormatNoYear(string Startimestamp) => DateText(Startimestamp, "MM/dd");

    /// <summary>
    /// Gives the item at an index of a list, shown under <paramref name="_list"/>. Beyond the list's end it is a new
    /// copy of <paramref name="_obj"/>, whose toggle or button is bound once, to this index.
    /// </summary>
    public static Node PoolObject(
        int index,
        List<Node> pool_select,
        Node _obj,
        Node _list,
        Action<bool, int>? initAction = null,
        Action<int>? clickAction = null
    )
    {
        var item = index < pool_select.Count ? pool_select[index] : NewItem();
        item.Show();
        item.SetParent(_list);
        item.SetScale(1);
        item.LocalPosition = Vector2.Zero;
        _list.InvalidateLayout();
        return item;

        Node NewItem()
        {
            var copy = _obj.Copy();
            pool_select.Add(copy);
            if (initAction is not null)
                copy.Get<Toggle>().Changed.Add(on => initAction(on, index));
            if (clickAction is not null)
                copy.Get<Button>().Clicked.Add(() => clickAction(index));
            return copy;
        }
    }

    static string DateText(string seconds, string pattern) =>
        GameClock
            .ToLocal(long.Parse(seconds, CultureInfo.InvariantCulture))
            .ToString(pattern, CultureInfo.InvariantCulture);

    static void Append(string name, string line)
    {
        string file = DataPath + name;
        try
        {
            if (!File.Exists(file))
            {
                Directory.CreateDirectory(DataPath);
                Engine.Log.Info(file);
            }
            File.AppendAllText(file, line + Environment.NewLine);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not stop the game.
        }
    }
}
