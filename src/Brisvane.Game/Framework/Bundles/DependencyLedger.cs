namespace Brisvane.Game.Framework.Bundles;

/// <summary>What a <see cref="DependencyLedger"/> needs of the one that holds the bundles.</summary>
interface IBundleHolder
{
    string[] DependenciesOf(string bundle);

    /// <summary>The record under which a bundle is held; none when it is not.</summary>
    object? RecordOf(string bundle);

    void AddReference(string bundle);

    void UnloadDependencies(string bundle, bool isThorough);
}

/// <summary>
/// Loads bundles after their dependencies, and sees to it that a bundle holds exactly one reference to each of them,
/// whichever load brought it in and however often a load is tried.
/// </summary>
sealed class DependencyLedger(IBundleHolder holder)
{
    // For each bundle, its dependencies in order, each with the record to which the bundle has added its reference.
    readonly Dictionary<string, OrderedDictionary<string, object?>> recorded = [];

    // The bundles whose load is under way.
    readonly HashSet<string> isDownLoadingAbName = [];

    public IEnumerable<string> RecordedFor(string bundle) => recorded.GetValueOrDefault(bundle)?.Keys.ToArray() ?? [];

    /// <summary>Ends when the bundle and each of its dependencies is held or has failed.</summary>
    /// <param name="fetch">Brings in one bundle that is not held.</param>
    public IEnumerator<Wait> Load(string bundle, Func<string, IEnumerator<Wait>> fetch)
    {
        // A load waits for others only while it has nothing under way itself, so no two can wait for each other.
        while (isDownLoadingAbName.Contains(bundle))
            yield return Wait.Frame;
        yield return Wait.For(Visit(bundle, fetch));
        while (RecordedFor(bundle).Any(isDownLoadingAbName.Contains))
            yield return Wait.Frame;
    }

    /// <summary>Drops a bundle's record, and gives the dependencies to which it held a reference.</summary>
    public string[] Release(string bundle) =>
        recorded.Remove(bundle, out var claims)
            ?
            [
                .. from claim in claims
                where claim.Value is { } record && record == holder.RecordOf(claim.Key)
                select claim.Key,
            ]
            : [];

    // Loads the dependencies that nobody is loading yet, then the bundle itself, and settles the references that the
    // loads made possible. A bundle that could not be had lets go of what it had claimed.
    IEnumerator<Wait> Visit(string bundle, Func<string, IEnumerator<Wait>> fetch)
    {
        isDownLoadingAbName.Add(bundle);
        try
        {
            string[] dependencies = holder.DependenciesOf(bundle);
            Claim(bundle, dependencies);
            foreach (string dependency in dependencies)
                if (!IsHeld(dependency) && !isDownLoadingAbName.Contains(dependency))
                    yield return Wait.For(Visit(dependency, fetch));
            if (!IsHeld(bundle))
                yield return Wait.For(fetch(bundle));
            if (!IsHeld(bundle))
                holder.UnloadDependencies(bundle, isThorough: false);
            foreach (string held in dependencies.Append(bundle))
                Count(held);
        }
        finally
        {
            isDownLoadingAbName.Remove(bundle);
        }
    }

    bool IsHeld(string bundle) => holder.RecordOf(bundle) is not null;

    // Notes that the bundle needs each dependency, and gives the references to those already held.
    void Claim(string bundle, string[] dependencies)
    {
        if (dependencies.Length == 0)
            return;
        var claims = recorded.TryGetValue(bundle, out var known) ? known : recorded[bundle] = [];
        foreach (string dependency in dependencies)
        {
            claims.TryAdd(dependency, null);
            Count(dependency);
        }
    }

    /// <summary>Once a bundle is held, each that needs it and has no reference to this copy of it yet adds one.</summary>
    void Count(string dependency)
    {
        if (holder.RecordOf(dependency) is not { } record)
            return;
        foreach (var claims in recorded.Values)
        {
            if (!claims.TryGetValue(dependency, out object? claimed) || claimed == record)
                continue;
            claims[dependency] = record;
            holder.AddReference(dependency);
        }
    }
}
