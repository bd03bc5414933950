using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game.Framework.Scene;

// The game draws none of these. They hold what the framework's helpers set and read, and no more.

/// <summary>The named layer that a node belongs to.</summary>
public sealed class SceneLayer : Component
{
    public string Name { get; set; } = "Default";
}

/// <summary>How a mesh on the node is to be drawn.</summary>
public sealed class MeshDrawer : Component
{
    public int SortingOrder { get; set; }
    public string SortingLayerName { get; set; } = "Default";
    public string ShaderName { get; set; } = "";

    /// <summary>The shader inputs of its material.</summary>
    public Dictionary<string, float> Inputs { get; } = [];

    /// <summary>Shader inputs for this mesh alone, which take the place of the material's.</summary>
    public Dictionary<string, object> PropertyBlock { get; set; } = [];
}

/// <summary>Where the first layer of an animation state machine stands.</summary>
public sealed class StateAnimator : Component
{
    public string StateName { get; set; } = "";

    /// <summary>0 at the state's start, 1 at its end, and on from there.</summary>
    public float NormalizedTime { get; set; }

    public bool IsInTransition { get; set; }
    public int StateHash => HashOf(StateName);

    public static int HashOf(string stateName) => (int)Checksum.Crc32(System.Text.Encoding.UTF8.GetBytes(stateName));
}

public sealed class VideoScreen : Component
{
    public VideoClip? Clip { get; set; }
    public AudioSource? SoundTarget { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Clip is not null;

    protected override void OnDisable() => IsPlaying = false;
}
