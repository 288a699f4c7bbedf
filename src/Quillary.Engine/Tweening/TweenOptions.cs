namespace Quillary.Engine.Tweening;

/// <summary>Chainable settings of a tween. Callbacks add up: a second one runs after the first.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T Eased(Ease ease)
        {
            (tween.Ease, tween.Curve) = (ease, null);
            return tween;
        }

        /// <summary>Eases by a keyed curve, stretched over the tween's duration.</summary>
        public T Eased(Curve? curve)
        {
            tween.Curve = curve;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(seconds, 0);
            return tween;
        }

        /// <param name="passes">How often it plays in all (there and back is two), or <see cref="Tween.Forever"/>.</param>
        public T Looped(int passes = Tween.Forever, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (passes < 0 ? Tween.Forever : Math.Max(passes, 1), mode);
            return tween;
        }

        /// <summary>Ignores the time scale, and so plays on while the game is paused.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        public T OwnedBy(object? owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Runs once, after the delay and before the start value is read.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        /// <summary>Runs after each step's value has been set.</summary>
        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs at the end of each pass, the last included.</summary>
        public T OnLoop(Action? callback)
        {
            tween.PassEnded += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when the tween is over, whether it completed or not.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
