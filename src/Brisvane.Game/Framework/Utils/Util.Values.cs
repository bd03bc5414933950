using System.Collections;
using System.Globalization;
using Brisvane.Game.Framework;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game;

// Numbers, chance, texts, properties and curves.
public sealed partial class Util
{
    public const double DOUBLE_DELTA = 0.000001;

    static readonly string[] ThousandUnits = ["", "K", "M", "G", "T"];
    static readonly string[] MyriadUnits = ["", "万", "亿", "万亿", "亿亿"];

    /// <summary>None until <see cref="resetRandomFac"/>.</summary>
    public static ref RandomFactory? randomFac => ref ClassWide<SeededRandom>.Value.Factory;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int Int(object? value) => Convert.ToInt32(value, Invariant);

    public static long Long(object? value) => Convert.ToInt64(value, Invariant);

    /// <summary>Rounded to two decimals.</summary>
    public static float Float(object? value) => (float)Math.Round(Convert.ToSingle(value, Invariant), 2);

    /// <summary>The maximum is excluded.</summary>
    public static int RandomInt(int min, int max) =>
        max < min ? min - App.Current.Random.Next(min - max) : App.Current.Random.Next(min, max);

    /// <summary>Both ends are included.</summary>
    public static float Random(float min, float max)
    {
        const int Steps = 1 << 24;
        return float.Lerp(min, max, (float)App.Current.Random.Next(Steps + 1) / Steps);
    }

    /// <summary>A draw from the normal distribution.</summary>
    public static double Rand(double mean, double deviation)
    {
        if (deviation <= 0)
            return mean;
        double r1;
        do r1 = Random(0, 1);
        while (r1 == 0);
        return mean + deviation * Math.Sqrt(-2 * Math.Log(r1)) * Math.Sin(Math.Tau * Random(0, 1));
    }

    public static void resetRandomFac(string seed) => randomFac = new RandomFactory(long.Parse(seed, Invariant));

    public static int getRandomInt(int bound) =>
        (randomFac ?? throw new InvalidOperationException("The generator has not been seeded.")).NextInt(bound);

    /// <summary>The text after the last "_".</summary>
    public static string Uid(string text) => text[(text.LastIndexOf('_') + 1)..];

    public static string IntTo16Hex(int value) => $"{value:X}";

    public static bool GetActionVisibleByChannel(int bits, int channel) => (bits >> Math.Abs(channel - 5) & 1) == 1;

    /// <summary>The colour of a text that starts with RRGGBB; white for any other.</summary>
    public static Color ColorHx16toRGB(string? text) =>
        text is { Length: >= 6 } && int.TryParse(text[..6], NumberStyles.AllowHexSpecifier, Invariant, out int rgb)
            ? Color.Hex(rgb)
            : Color.White;

    public static string StringBuilderContent(params object?[] items) => Joined(items);

    public static string StringBuilderContent(List<int> items) => Joined(items);

    public static string StringBuilderContent(List<string> items) => Joined(items);

    /// <summary>abc gives a&amp;b&amp;c.</summary>
    public static string StringToArr(string? text) => string.Join<char>('&', text ?? "");

    public static List<object?> ForEach(IEnumerable sequence) => [.. sequence.Cast<object?>()];

    /// <summary>A destroyed node or component counts as none too.</summary>
    public static bool IsNull(object? value) =>
        value is null or Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>1234567 as "1.23M", or as "123.46万". A minus sign counts as a digit when the unit is chosen.</summary>
    /// <param name="isIgnore0">Drops the zeros at the end of the decimals.</param>
    public static string NumberFormat(long number, bool isThousand, int keepDecimal, bool isIgnore0)
    {
        var (units, step) = isThousand ? (ThousandUnits, 3) : (MyriadUnits, 4);
        int unit = Math.Min((number.ToString(Invariant).Length - 1) / step, units.Length - 1);
        float scaled = (float)(number / Math.Pow(10, step * unit));
        if (isIgnore0 && Math.Abs(scaled - MathF.Truncate(scaled)) < DOUBLE_DELTA)
            return scaled.ToString(Invariant) + units[unit];
        string text = scaled.ToString("f" + keepDecimal, Invariant);
        if (isIgnore0 && text.Contains('.'))
            text = text.TrimEnd('0').TrimEnd('.');
        return text + units[unit];
    }

    /// <summary>The value of a public property; none when there is no such property.</summary>
    public static object? GetAssign(object source, string name)
    {
        Engine.Log.Info(source.GetType().Name);
        return source.GetType().GetProperties().FirstOrDefault(property => property.Name == name)?.GetValue(source);
    }

    /// <summary>A new object whose public properties are converted from the texts under their names.</summary>
    public static T Assign<T>(IReadOnlyDictionary<string, string> texts)
        where T : class, new()
    {
        var target = new T();
        foreach (var property in typeof(T).GetProperties())
            if (property.CanWrite && texts.TryGetValue(property.Name, out string? text))
                property.SetValue(target, Converted(text, property.PropertyType));
        return target;
    }

    public static Vector3 quardaticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        // Start plus the share of the way, which rounds otherwise than a weighted sum of both ends.
        var a = p0 + (p1 - p0) * t;
        var b = p1 + (p2 - p1) * t;
        return a + (b - a) * t;
    }

    /// <summary>A control point that bends the way from one point to another to its left.</summary>
    public static Vector3 getbezierPos(Vector3 p1, Vector3 p2, float force)
    {
        var mid = (p1 + p2) / 2;
        if (MathF.Floor(p1.Y) == MathF.Floor(p2.Y))
            return new Vector3(mid.X, p2.Y + (p1.X > p2.X ? -force : force), 0);
        if (MathF.Floor(p1.X) == MathF.Floor(p2.X))
            return new Vector3(p2.X + (p1.Y > p2.Y ? force : -force), mid.Y, 0);

        // Where the perpendicular bisector meets the line through both points, shifted by the force.
        float slope = (p2.Y - p1.Y) / (p2.X - p1.X);
        float across = -1 / slope;
        float bisectorAtZero = mid.Y - mid.X * across;
        float shiftedAtZero = (p1.X < p2.X ? force : -force) + p1.Y - p1.X * slope;
        float x = (bisectorAtZero - shiftedAtZero) / (slope - across);
        return new Vector3(x, bisectorAtZero + across * x, 0);
    }

    static string Joined<T>(IEnumerable<T> items) => stringBuilder.Clear().AppendJoin("", items).ToString();

    // None stands for the type's default value.
    static object? Converted(string? text, Type type) =>
        type == typeof(string) ? text ?? ""
        : type == typeof(bool) ? text is "1" or "on"
        : string.IsNullOrEmpty(text) ? null
        : Convert.ChangeType(text, Nullable.GetUnderlyingType(type) ?? type, Invariant);

    sealed class SeededRandom
    {
        public RandomFactory? Factory;
    }
}
