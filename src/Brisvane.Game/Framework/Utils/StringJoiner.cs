using System.Text;

namespace Brisvane.Game.Framework.Utils;

/// <summary>A text builder with "+", which appends to its left side and gives that same joiner.</summary>
public sealed class StringJoiner
{
    readonly StringBuilder _builder = new();

    public static implicit operator StringJoiner(string? text) => new StringJoiner() + text;

    public static implicit operator string(StringJoiner joiner) => joiner.ToString();

    public static StringJoiner operator +(StringJoiner joiner, string? text) => joiner + (object?)text;

    public static StringJoiner operator +(StringJoiner joiner, object? value)
    {
        joiner._builder.Append(value);
        return joiner;
    }

    public override string ToString() => _builder.ToString();
}
