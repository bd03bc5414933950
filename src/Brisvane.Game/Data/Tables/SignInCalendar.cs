namespace Brisvane.Game;

/// <summary>The monthly sign-in has a run of rows for each length of month.</summary>
public static class SignInCalendar
{
    public const int ShortestMonth = 28;
    public const int LongestMonth = 31;

    /// <summary>The <c>type</c> of the rows for a month of so many days.</summary>
    public static int TypeFor(int days) => days - ShortestMonth + 1;
}
