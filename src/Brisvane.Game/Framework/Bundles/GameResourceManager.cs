namespace Brisvane.Game.Framework.Bundles;

/// <summary>The <see cref="GameResources"/> of each game id.</summary>
public static class GameResourceManager
{
    static OrderedDictionary<int, ResData> _resources => App.Shared<OrderedDictionary<int, ResData>>();

    /// <summary>An id keeps its first component.</summary>
    public static void Regitser(int id, GameResources res) => _resources.TryAdd(id, new ResData(id, res));

    public static GameResources? GetResource(int id) => _resources.GetValueOrDefault(id)?.res;

    /// <summary>Disposes of an id's component. If that fails, it stays registered.</summary>
    /// <exception cref="KeyNotFoundException">The id is not registered.</exception>
    public static void Unregister(int id)
    {
        (GetResource(id) ?? throw new KeyNotFoundException($"找不到当前GameID:{id} 的GameResource卸载")).Dispose();
        _resources.Remove(id);
    }

    public static void Dispose() => _resources.Keys.ToList().ForEach(Unregister);

    sealed record ResData(int id, GameResources res);
}
