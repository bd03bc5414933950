using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game;

// Skeletal animation. The forms that take a node use the skeleton on it.
public sealed partial class Util
{
    const float StoryMixSeconds = 0.2f;

    /// <summary>Plays animations one after another, from the second name on; the last one loops.</summary>
    /// <param name="mixes">Receives the blend from each animation to the next.</param>
    public static IEnumerator<Wait> PlayAnimation_Story(
        IReadOnlyList<string> names,
        Skeleton skeleton,
        IDictionary<(string From, string To), float> mixes,
        Node node,
        bool dim
    )
    {
        for (int index = 1; index < names.Count && !IsNull(node) && skeleton.HasAnimation(names[index]); index++)
        {
            bool isLast = index == names.Count - 1;
            float duration = skeleton.Play(names[index], loop: isLast).Duration;
            yield return Wait.FrameEnd;
            SetRenderMaterial(node, dim);
            if (isLast)
                break;
            if (skeleton.HasAnimation(names[index + 1]))
                mixes[(names[index], names[index + 1])] = StoryMixSeconds;
            yield return Wait.Seconds(duration);
        }
        yield return Wait.Frame;
    }

    /// <param name="time">Above 0, the seconds that the animation is fitted into, whatever the time scale.</param>
    /// <param name="isEffect">Starts from the setup pose.</param>
    /// <returns>The seconds that it will take; 0 when nothing plays.</returns>
    public static float PlayAction(
        Skeleton? skeleton,
        string? name,
        bool loop,
        float time = 0,
        bool isEffect = false,
        float timeScale = 1
    ) => StartAnimation(skeleton, name, loop, isEffect) is { } entry ? Pace(entry, time, timeScale, timeScale) : 0;

    public static float PlayAction(
        Node? node,
        string? name,
        bool loop,
        float time = 0,
        bool isEffect = false,
        float timeScale = 1
    ) => PlayAction(node?.TryGet<Skeleton>(), name, loop, time, isEffect, timeScale);

    /// <summary>As <c>PlayAction</c> for a UI skeleton, but the time scale is that of its whole state.</summary>
    public static float AddAction(
        Node? node,
        string? name,
        bool loop,
        float time = 0,
        bool isEffect = false,
        float timeScale = 1
    )
    {
        var skeleton = node?.TryGet<UiSkeleton>();
        skeleton?.TimeScale = timeScale;
        return StartAnimation(skeleton, name, loop, isEffect) is { } entry ? Pace(entry, time, 1, timeScale) : 0;
    }

    public static void PauseCurrentAction(Node? node) => ResumeCurrentAction(node, 0);

    public static void ResumeCurrentAction(Node? node, float timeScale = 1) =>
        node?.TryGet<Skeleton>()?.Current?.TimeScale = timeScale;

    public static void SetFlipX(Skeleton? skeleton, bool flip) => skeleton?.Figure?.Mirrored = flip;

    public static void SetFlipX(Node? node, bool flip) => SetFlipX(node?.TryGet<Skeleton>(), flip);

    /// <returns>Whether there is a skeleton with such a skin.</returns>
    public static bool SetSkin(Node? node, string? skin)
    {
        if (node?.TryGet<Skeleton>()?.Figure is not { Rig: { } rig } figure || !rig.Skins.Contains(skin))
            return false;
        figure.Skin = skin;
        return true;
    }

    public static void SetSkelSkin(Node node, string skin) => node.TryGet<UiSkeleton>()?.Figure?.Skin = skin;

    /// <summary>The node of a bone. The first call gives the skeleton its hierarchy of such nodes.</summary>
    public static Node? GetSkeletonBoneAsTransform(
        Skeleton? skeleton,
        string? boneName,
        BoneMode mode = BoneMode.Follow
    )
    {
        if (skeleton?.Data is null || string.IsNullOrEmpty(boneName))
            return null;
        if (skeleton.Node.TryGet<BoneHierarchy>() is null)
            skeleton.Node.Add<BoneHierarchy>().Spawn(mode);
        return FindInChildren(skeleton.Node, boneName);
    }

    /// <summary>Puts an effect at the bone "fire" or, without one, where the skeleton's parent stands.</summary>
    /// <param name="follow">Also moves the effect under that parent.</param>
    public static void FindeSkeletonFire(Node skeletonNode, Node effect, bool follow)
    {
        var parent = skeletonNode.Parent!;
        Skeleton?[] variants = [skeletonNode.TryGet<UiSkeleton>(), skeletonNode.TryGet<WorldSkeleton>()];
        foreach (var skeleton in variants.OfType<Skeleton>())
        {
            if (skeleton.BonePosition("fire") is { } bone)
                effect.SetPosition(
                    new Vector3(skeletonNode.ToWorld(bone * Skeleton.UnitSize), skeletonNode.Placement().Position.Z)
                );
            else
            {
                effect.SetPosition(parent.Placement().Position);
                Engine.Log.Error(parent.Name + "has no bone fire");
            }
            if (follow)
                parent.AddChild(effect);
        }
    }

    /// <summary>
    /// Swings the node of a bone towards an effect, or back to where it hangs when there is none. The position and the
    /// follow flag play no part.
    /// </summary>
    public static void FindeSkeletonAndMove(
        Node skeletonNode,
        Node? effect,
        string boneName,
        Vector3 position = default,
        bool follow = false
    )
    {
        const float Reach = 180;
        var target = Vector2.Zero;
        if (effect is not null)
        {
            target = (skeletonNode.WorldPosition - effect.WorldPosition) * -Reach;
            if (skeletonNode.Scale.X < 0)
                target.X = -target.X;
        }
        if (Math.Abs(target.X) > 2 * Math.Abs(target.Y))
            target.Y = 200;
        LogError($"{target.X}cutPos{target.Y}");
        if (FindInChildren(skeletonNode.Find(BoneHierarchy.RootName), boneName) is not { } bone)
            return;
        bone.SetLocalPosition(new Vector3(0, 100, 0));
        bone.MoveTo(target, 0.2f);
    }

    static PlayingMotion? StartAnimation(Skeleton? skeleton, string? name, bool loop, bool isEffect)
    {
        if (skeleton?.Data is null || string.IsNullOrEmpty(name))
            return null;
        if (!skeleton.HasAnimation(name))
        {
            LogError($"{nameof(Figure)} Animation not find: animName = {name}, go.name = {skeleton.Node.Parent?.Name}");
            return null;
        }
        if (isEffect)
            skeleton.Reset();
        return skeleton.Play(name, loop);
    }

    static float Pace(PlayingMotion entry, float time, float trackSpeed, float timeScale)
    {
        entry.TimeScale = time > 0 ? entry.Duration / time : trackSpeed;
        return time > 0 ? time : entry.Duration / timeScale;
    }
}
