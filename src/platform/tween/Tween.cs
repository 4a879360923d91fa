namespace Vantorq.Platform;

/// <summary>
/// A value changed over time. It reads its starting value when its delay has passed, goes on while its object
/// is hidden, and ends silently when that is destroyed.
/// </summary>
public sealed class Tween
{
    readonly float duration;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Ease ease = Ease.OutQuad;
    float elapsed;
    float rounds = 1;
    bool returns, isIdle;

    /// <param name="begin">Called when the tween begins; answers the step that applies a share of the way.</param>
    public Tween(INode target, float seconds, Func<Action<float>> begin)
    {
        Target = target.Object;
        duration = seconds;
        this.begin = begin;
        Engine.Current.Tweens.Add(this);
    }

    public bool IsOver { get => field || Target.IsDestroyed; private set; }

    internal SceneObject Target { get; }

    public Tween With(Ease curve) => Change(() => ease = curve);

    public Tween Delayed(float seconds) => Change(() => elapsed = -seconds);

    public Tween Then(Action callback) => Change(() => completed += callback);

    /// <summary>Plays this many times, each from the beginning; by default without end.</summary>
    public Tween Repeated(float times = float.PositiveInfinity) => Change(() => rounds = times);

    /// <summary>Plays there and back again without end.</summary>
    public Tween BackAndForth() => Repeated().Change(() => returns = true);

    /// <summary>Moves on only with the beat of the idle loops: for a loop so slight that its steps are not seen.</summary>
    public Tween Idling() => Change(() => isIdle = true);

    public void Kill() => IsOver = true;

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete()
    {
        if (IsOver)
            return;
        IsOver = true;
        (apply ??= begin())(1);
        completed?.Invoke();
    }

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        if (IsOver || elapsed < 0)
            return;
        if (elapsed + Scheduler.Tolerance >= duration * rounds)
        {
            Complete();
            return;
        }
        if (isIdle && apply != null && !Clock.IsIdleBeat)
            return;
        float share = elapsed / duration % 1;
        bool onTheWayBack = returns && (int)(elapsed / duration) % 2 == 1;
        float eased = ease.At(share);
        (apply ??= begin())(onTheWayBack ? 1 - eased : eased);
    }

    Tween Change(Action change)
    {
        change();
        return this;
    }
}

sealed class TweenPlayer
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> On(SceneObject target) => tweens.FindAll(tween => tween.Target == target && !tween.IsOver);

    public bool AnyOn(SceneObject target)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.Target == target && !tween.IsOver)
                return true;
        }
        return false;
    }

    public void Advance(float seconds)
    {
        // Tweens started by a completion callback begin with the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
            Engine.Guard((tween: tweens[i], seconds), static step => step.tween.Advance(step.seconds));
        tweens.RemoveAll(static tween => tween.IsOver);
    }
}
