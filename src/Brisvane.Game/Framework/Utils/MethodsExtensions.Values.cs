using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Brisvane.Game;

// Texts, dates and collections.
public static partial class MethodsExtensions
{
    /// <summary>"" outside the text.</summary>
    public static string CharAt(this string text, int index) =>
        index >= 0 && index < text.Length ? text[index].ToString() : "";

    /// <exception cref="FormatException">The index is outside the text.</exception>
    public static char CharCodeAt(this string text, int index) => Convert.ToChar(text.CharAt(index));

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsEmail(this string text) => EmailPattern().IsMatch(text);

    public static StringBuilder AppendLineAddEnter(this StringBuilder builder, string text) =>
        builder.Append(text).Append("\r\n");

    public static string AddColorWrapper(this string text, string color) => $"<color=#{color}>{text}</color>";

    /// <summary>fooBar gives FOO_BAR.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ChangeToUnderscoreName(this string? text) =>
        text is null
            ? null
            : string.Concat(
                text.Select(
                    (letter, index) =>
                        index > 0 && letter == char.ToUpperInvariant(letter) && !char.IsDigit(letter)
                            ? $"_{letter}"
                            : $"{char.ToUpperInvariant(letter)}"
                )
            );

    /// <summary>FOO_BAR gives fooBar, and FooBar does too.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ChangeToCamelName(this string? text)
    {
        if (text.IsNullOrEmpty())
            return text;
        if (!text.Contains('_'))
            return char.ToLowerInvariant(text[0]) + text[1..];
        return string.Concat(
            text.ToLowerInvariant()
                .Split('_', StringSplitOptions.RemoveEmptyEntries)
                .Select((word, index) => index == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..])
        );
    }

    /// <summary>Always MD5, whatever the hasher.</summary>
    public static string HashString(this HashAlgorithm? hasher, string text) => Util.md5(text);

    /// <summary>Milliseconds since 1970, with no regard to the date's time zone.</summary>
    public static long TimeStamp(this DateTime time) =>
        (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static List<T> EasyClone<T>(this IEnumerable<T> list) => [.. list];

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence)
            action(item);
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action) =>
        sequence.Index().ForEach(entry => action(entry.Item, entry.Index));

    public static bool ItemsEqual<T>(this IList<T> list, IList<T> other) => list.SequenceEqual(other);

    [GeneratedRegex(@"\A\w+@\w+\.\w+\z")]
    private static partial Regex EmailPattern();
}
