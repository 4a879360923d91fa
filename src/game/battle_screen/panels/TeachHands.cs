namespace tvl.UI;

/// <summary>The tutorial's hand for buttons, and the room that it and the board's hand need.</summary>
public static class TeachHands
{
    const string Picture = "texture/UI/hand";
    const float BobTime = 0.45f;

    /// <summary>Points down at the top edge of a button.</summary>
    public static SceneObject ForButtons(INode canvas)
    {
        SceneObject hand = canvas.Child("ui_teachHand").Hidden();
        Image finger = hand.Picture("finger", Picture).Sized(51, 64).At(0, 28);
        finger.Object.Scale = new Vector2(1, -1);
        finger.MoveY(40, BobTime).With(Ease.InOutSine).BackAndForth();
        return hand;
    }

    /// <summary>The canvas area of the button hand and the button under it.</summary>
    public static Rect AreaOnCanvas(SceneObject hand) => new(hand.Point - new Vector2(60, 60), hand.Point + new Vector2(60, 72));

    /// <summary>The canvas area of the board hand and the tile above it.</summary>
    public static Rect AreaOnBoard(SceneObject hand) => AreaBetween(hand.Point, hand.Point);

    /// <summary>The same for the tiles of two pieces and all between them.</summary>
    public static Rect AreaOnBoard(PiecesLogic first, PiecesLogic second) => AreaBetween(first.Tile!.Centre, second.Tile!.Centre);

    static Rect AreaBetween(Vector2 a, Vector2 b) =>
        new(OnCanvas(Vector2.Min(a, b) - new Vector2(0.45f, 1.1f)), OnCanvas(Vector2.Max(a, b) + new Vector2(0.45f, 0.52f)));

    static Vector2 OnCanvas(Vector2 world) => Screen.PixelToCanvas(Camera.Main!.WorldToScreen(world));
}
