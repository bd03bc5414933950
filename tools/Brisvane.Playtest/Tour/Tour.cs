using System.Collections.Concurrent;
using System.Reflection;

namespace Brisvane.Playtest;

/// <summary>Marks a static method that takes a <see cref="Tour"/> and walks, by taps, through some of the screens.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RouteAttribute : Attribute;

/// <summary>Pictures every screen and state that the routes reach, and notes what a player would find wrong there.</summary>
/// <param name="longest">Plays with <see cref="LongestTexts"/>.</param>
public sealed class Tour(string folder, bool longest)
{
    readonly ConcurrentBag<string> pictures = [];
    readonly ConcurrentDictionary<string, bool> faults = new();

    public IEnumerable<string> Pictures => pictures.Order(StringComparer.Ordinal);
    public IEnumerable<string> Faults => faults.Keys.Order(StringComparer.Ordinal);

    /// <param name="only">Walks only the routes whose "Class.Method" name contains this.</param>
    public static Tour Walk(string folder, string only = "", bool longest = false)
    {
        var tour = new Tour(folder, longest);
        var routes =
            from type in typeof(Tour).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where
                method.IsDefined(typeof(RouteAttribute))
                && $"{type.Name}.{method.Name}".Contains(only, StringComparison.OrdinalIgnoreCase)
            select method;
        Parallel.ForEach(routes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, tour.Follow);
        ContactSheet.Write(
            Path.Combine(folder, "contact"),
            [.. tour.Pictures],
            new Vector2(375, 667),
            columns: 5,
            rows: 2
        );
        return tour;
    }

    /// <summary>Where a route begins, unless it is about the way in.</summary>
    public Session AtHub(params (string Goods, int Count)[] holding) => AtHub(new SessionOptions(), holding);

    /// <inheritdoc cref="AtHub(ValueTuple{string, int}[])"/>
    public Session AtHub(SessionOptions options, params (string Goods, int Count)[] holding)
    {
        var game = Session.AtHub(options, holding);
        return longest ? game.Do(LongestTexts.Apply) : game;
    }

    /// <param name="name">The screen's name, and "-state" for its further states.</param>
    public Session Picture(Session game, string name)
    {
        string file = Path.Combine(folder, name + ".png");
        pictures.Add(file);
        game.Shot(file);
        foreach (string fault in Inspection.Faults(game))
            faults[$"{name}: {fault}"] = true;
        foreach (string missing in game.MissingResources)
            faults[missing] = true;
        return game;
    }

    void Follow(MethodInfo route)
    {
        try
        {
            route.CreateDelegate<Action<Tour>>()(this);
        }
        catch (PlaytestException failure)
        {
            faults[$"{route.DeclaringType!.Name}.{route.Name}: {failure.Message}"] = true;
        }
    }
}
