/*
 * Builds tweens that move, turn, scale or kick a node. Each method names a channel and hands over
 * a getter and a setter, and most go through Move, Follow or Punch. These wrap them in a delegate
 * that reads the node's state when it is run and returns a Motion: a length and an action that
 * places the node for a given progress. Change carries single numbers through Move as vectors.
 */
namespace Morva.Engine;

/// <summary>Tweens of a node's placement. Their target, for <see cref="Tween.IsAnimating"/>, is the node.</summary>
public static class NodeTweens
{
    /// <summary>
    /// World, local and anchored moves, paths and jumps all share this channel, since they all
    /// write the node's place.
    /// </summary>
    private const string kPosition = "position";
    private const string kScale = "scale";
    private const string kRotation = "rotation";

    extension(Node node)
    {
        public Tween TweenPosition(Vector2 to, float duration) =>
            Move(node, kPosition, duration, to, () => node.Position, value => node.Position = value);

        public Tween TweenLocalPosition(Vector2 to, float duration) =>
            Move(node, kPosition, duration, to, () => node.LocalPosition, value => node.LocalPosition = value);

        public Tween TweenAnchoredPosition(Vector2 to, float duration) =>
            Move(node, kPosition, duration, to, () => node.AnchoredPosition, value => node.AnchoredPosition = value);

        // Only Y is blended; X is read afresh at each step, so other code may move the node
        // sideways meanwhile. Hence also a channel apart from the other moves.
        public Tween TweenLocalY(float to, float duration) => Change(
            node, "y", duration, to,
            () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y });

        public Tween TweenScale(float to, float duration) => node.TweenScale(new Vector2(to), duration);

        public Tween TweenScale(Vector2 to, float duration) =>
            Move(node, kScale, duration, to, () => node.LocalScale, value => node.LocalScale = value);

        /// <summary>Turns to a local angle the whole way, so 720 from 0 is two turns.</summary>
        public Tween TweenRotation(float to, float duration) =>
            Change(node, kRotation, duration, to, () => node.LocalRotation, value => node.LocalRotation = value);

        /// <summary>
        /// A tween of the scale for an owner to keep, which rests until <see cref="Tween.Restart"/> sends it off, and
        /// then makes no garbage however often it runs.
        /// </summary>
        public Tween ReusableScaleTween() => Tween.Reusable(
            node, kScale, static target => target.LocalScale, static (target, value) => target.LocalScale = value);

        /// <summary>Like <see cref="ReusableScaleTween"/>, for the anchored position.</summary>
        public Tween ReusableAnchoredPositionTween() => Tween.Reusable(
            node,
            kPosition,
            static target => target.AnchoredPosition,
            static (target, value) => target.AnchoredPosition = value);

        public Tween TweenAnchorMin(Vector2 to, float duration) =>
            Move(node, "anchor min", duration, to, () => node.AnchorMin, value => node.AnchorMin = value);

        public Tween TweenAnchorMax(Vector2 to, float duration) =>
            Move(node, "anchor max", duration, to, () => node.AnchorMax, value => node.AnchorMax = value);

        /// <summary>Follows a Catmull-Rom curve from where the node is through world points.</summary>
        public Tween TweenPath(Vector2[] points, float duration) =>
            Follow(node, duration, points, () => node.Position, value => node.Position = value);

        public Tween TweenLocalPath(Vector2[] points, float duration) =>
            Follow(node, duration, points, () => node.LocalPosition, value => node.LocalPosition = value);

        /// <summary>Moves to a local point in hops of the given height.</summary>
        public Tween TweenLocalJump(Vector2 to, float height, int hops, float duration) =>
            new Tween(node, kPosition, duration, () =>
            {
                // Read when the delegate runs, not when the tween is made, so the jump starts from
                // where the node is by then.
                Vector2 from = node.LocalPosition;
                return new Tween.Motion(Vector2.Distance(from, to), t =>
                {
                    // The progress within the current hop, from 0 up to 1. With 2 hops, t = 0.25
                    // gives 0.5, the top of the first, and t = 0.5 gives 0, a landing.
                    float hop = t * hops % 1;
                    // 4 * hop * (1 - hop) is a parabola that is 0 at both ends and 1 in the
                    // middle, so each hop peaks at the full height. At t = 1 a whole number of
                    // hops leaves no height, and the node lands on the target.
                    node.LocalPosition = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * hop * (1 - hop));
                });
            }).Eased(Ease.Linear);

        /// <summary>Kicks the scale and lets it swing back, with that many half swings a second.</summary>
        public Tween PunchScale(float amount, float duration, int vibrato = 10)
        {
            // Ends a punch still under way before the new one reads its resting scale; otherwise a
            // scale caught in mid-swing would be taken for the rest and kept.
            Tween.CompleteChannel(node, "scale punch");
            return Punch(node, "scale punch", duration, vibrato, () =>
            {
                Vector2 rest = node.LocalScale;
                return swing => node.LocalScale = rest + new Vector2(amount * swing);
            });
        }

        // Swings the local rotation about its resting angle as PunchScale does the scale; negative
        // degrees kick the other way first.
        public Tween PunchRotation(float degrees, float duration, int vibrato = 10)
        {
            Tween.CompleteChannel(node, "rotation punch");
            return Punch(node, "rotation punch", duration, vibrato, () =>
            {
                float rest = node.LocalRotation;
                return swing => node.LocalRotation = rest + degrees * swing;
            });
        }
    }

    /// <summary>
    /// The number travels in X with Y at 0 on both ends, so the motion's length is the plain
    /// difference between start and target.
    /// </summary>
    internal static Tween Change(
        object target, string channel, float duration, float to, Func<float> get, Action<float> set) =>
        Move(target, channel, duration, new Vector2(to, 0), () => new Vector2(get(), 0), value => set(value.X));

    private static Tween Move(
        object target, string channel, float duration, Vector2 to, Func<Vector2> get, Action<Vector2> set) =>
        new(target, channel, duration, () =>
        {
            Vector2 from = get();
            // At t = 1 the target itself is set, as from + (to - from) can miss it by a rounding
            // error. Eases that overshoot pass through, since t is not clamped here.
            return new Tween.Motion(Vector2.Distance(from, to), t => set(t == 1 ? to : from + (to - from) * t));
        });

    private static Vector2[] Prefixed(Vector2 first, Vector2[] rest)
    {
        var points = new Vector2[rest.Length + 1];
        points[0] = first;
        rest.CopyTo(points, 1);
        return points;
    }

    private static Tween Follow(Node node, float duration, Vector2[] points, Func<Vector2> get, Action<Vector2> set)
    {
        // Copied as plain arrays, which need no code over points to be compiled on a first flight.
        var own = (Vector2[])points.Clone();
        // Needs at least one point, as the delegate reads the first to decide where the path
        // begins.
        return new Tween(node, kPosition, duration, () =>
        {
            // The node's place becomes the first point unless it already lies within 0.001 of the
            // first one given, which would put two points on the same spot.
            var path = Vector2.Distance(get(), own[0]) < 0.001f ? new Spline(own) : new Spline(Prefixed(get(), own));
            return new Tween.Motion(path.Length, t => set(path.At(t)));
        });
    }

    private static Tween Punch(Node node, string channel, float duration, int vibrato, Func<Action<float>> begin) =>
        new Tween(node, channel, duration, () =>
        {
            Action<float> apply = begin();
            // For vibrato 10 and 0.5 seconds this gives 5 - 1 = 4. At least one is kept, so that
            // short punches still swing and the next line never divides by zero.
            int halfSwings = Math.Max((int)(vibrato * duration) - 1, 1);
            // The share of the time left at the first peak, 0.875 for 4 half swings. Dividing by
            // it lets the first swing reach the full amount; the second, at t = 0.375, reaches
            // 0.625 / 0.875, about 0.71, the other way. At t = 1 the factor is 0, which restores
            // the rest exactly.
            float firstPeak = 1 - 0.5f / halfSwings;
            return new Tween.Motion(
                1, t => apply(MathF.Sin(t * halfSwings * MathF.PI) * MathF.Min((1 - t) / firstPeak, 1)));
        }).Eased(Ease.Linear);
}
