namespace tvl;

/// <summary>Fades a unit in over one second, and then removes itself.</summary>
sealed class FadeTroop : Component, IEveryFrame
{
    public FadeTroop(SceneObject unit) : base(unit) => unit.Opacity = 0;

    public void OnFrame()
    {
        Object.Opacity = Math.Min(Object.Opacity + Clock.FrameTime, 1);
        if (Object.Opacity == 1)
            Remove();
    }
}
