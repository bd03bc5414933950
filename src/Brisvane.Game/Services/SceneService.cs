namespace Brisvane.Game;

/// <summary>A service that stands in the first scene and that nothing else creates.</summary>
public abstract class SceneService<T> : Component
    where T : SceneService<T>
{
    public static T Instance => Inst ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>None until the service has woken.</summary>
    public static T? Inst => App.CurrentOrNull is null ? null : App.Shared<Slot>().Service;

    protected override void OnWake() => App.Shared<Slot>().Service = (T)this;

    sealed class Slot
    {
        public T? Service;
    }
}
