namespace Vantorq.Platform;

/// <summary>The tweens that the game uses, on objects and on their components.</summary>
public static class Tweens
{
    public static bool IsTweening(this INode node) => Engine.Current.Tweens.AnyOn(node.Object);

    public static void KillTweens(this INode node) => Engine.Current.Tweens.On(node.Object).ForEach(tween => tween.Kill());

    public static void CompleteTweens(this INode node) => Engine.Current.Tweens.On(node.Object).ForEach(tween => tween.Complete());

    /// <summary>To a world position.</summary>
    public static Tween MoveTo(this INode node, Vector3 position, float seconds) =>
        Between(node, () => node.Object.Position, value => node.Object.Position = value, position, seconds, Vector3.Lerp);

    public static Tween MoveLocalTo(this INode node, Vector3 position, float seconds) =>
        Between(node, () => node.Object.LocalPosition, value => node.Object.LocalPosition = value, position, seconds, Vector3.Lerp);

    /// <summary>To a local x.</summary>
    public static Tween MoveX(this INode node, float x, float seconds) =>
        Between(node, () => node.Object.X, value => node.Object.X = value, x, seconds, float.Lerp);

    /// <summary>To a local y.</summary>
    public static Tween MoveY(this INode node, float y, float seconds) =>
        Between(node, () => node.Object.Y, value => node.Object.Y = value, y, seconds, float.Lerp);

    /// <summary>Jumps away by an offset and comes back to where the object stood.</summary>
    public static Tween SlideFrom(this INode node, float dx, float dy, float seconds)
    {
        Vector3 home = node.Object.LocalPosition;
        node.Object.LocalPosition += new Vector3(dx, dy, 0);
        return node.MoveLocalTo(home, seconds);
    }

    public static Tween ScaleTo(this INode node, Vector2 scale, float seconds) =>
        Between(node, () => node.Object.Scale, value => node.Object.Scale = value, scale, seconds, Vector2.Lerp);

    public static Tween ScaleTo(this INode node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Jumps to a scale and grows from there to full size: (0, 0) pops up, (1, 0) unfolds.</summary>
    public static Tween GrowFrom(this INode node, float x, float y, float seconds)
    {
        node.Object.Scale = new Vector2(x, y);
        return node.ScaleTo(1, seconds);
    }

    public static Tween RotateTo(this INode node, float degrees, float seconds) =>
        Between(node, () => node.Object.Rotation, value => node.Object.Rotation = value, degrees, seconds, float.Lerp);

    /// <summary>Fades an object together with everything under it.</summary>
    public static Tween FadeTreeTo(this INode node, float opacity, float seconds) =>
        Between(node, () => node.Object.Opacity, value => node.Object.Opacity = value, opacity, seconds, float.Lerp);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Between(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds, float.Lerp);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Between(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp);

    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Between(image, () => image.Fill, value => image.Fill = value, fill, seconds, float.Lerp);

    /// <summary>Types a text out. It is laid out whole from the start, so its words do not jump between lines.</summary>
    /// <param name="alreadyShown">How many characters are there before the typing begins.</param>
    public static Tween TypeOut(this Label label, string text, float seconds, int alreadyShown = 0)
    {
        label.Text = text;
        label.ShownCharacters = alreadyShown;
        void Show(float characters) => label.ShownCharacters = (int)MathF.Round(characters);
        return Between<float>(label, () => alreadyShown, Show, text.Length, seconds, float.Lerp).With(Ease.Linear);
    }

    static Tween Between<T>(INode node, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        new(node, seconds, () =>
        {
            T from = get();
            return share => set(share == 1 ? to : blend(from, to, share));
        });
}
