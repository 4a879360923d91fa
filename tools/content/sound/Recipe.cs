namespace Vantorq.Content.Sound;

/// <summary>A sound made of layers: an effect when it has a finish, otherwise an instrument for the scores.</summary>
public sealed record Recipe(string Name, Place Place, Finish? Finish)
{
    /// <summary>What an effect's layers play when they give no pitch or length of their own.</summary>
    const float PlainHertz = 440, PlainSeconds = 0.5f;

    public List<Layer> Layers { get; } = [];

    /// <summary>The longest that the sound can go on after its note has ended, in seconds.</summary>
    public float Overhang => Layers.Max(layer => layer.Starts.Max() + layer.Repeat * layer.Every + (layer.Held ?? 0) + layer.Release);

    public static List<Recipe> Parse(string file, string text)
    {
        List<Recipe> recipes = [];
        foreach (SourceLine line in SourceLine.Split(file, text))
        {
            if (line.Keyword is "effect" or "instrument")
                recipes.Add(new Recipe(line.Name, line.Place, line.Keyword == "effect" ? Finish.Read(line) : null));
            else if (recipes.Count > 0)
                recipes[^1].Layers.Add(new Layer(line));
            else
                throw line.Place.Error("a layer belongs under an 'effect' or 'instrument' line");
            line.RejectUnread();
        }
        if (recipes.Find(recipe => recipe.Layers.Count == 0) is { } empty)
            throw empty.Place.Error($"'{empty.Name}' has no layers");
        return recipes;
    }

    public float[] Play(float hertz, float seconds, Random random)
    {
        float[] mix = [];
        foreach (Layer layer in Layers)
        {
            foreach (float start in layer.Starts)
            {
                for (int stroke = 0; stroke < layer.Repeat; stroke++)
                {
                    float[] samples = new Voice(layer, hertz, seconds, random).Render();
                    int offset = Signal.Frames(start + stroke * layer.Every);
                    Array.Resize(ref mix, Math.Max(mix.Length, offset + samples.Length));
                    Signal.Add(samples, mix.AsSpan(offset), stroke == 0 ? layer.Gain : layer.Gain * random.Between(0.75f, 1));
                }
            }
        }
        return mix;
    }

    public Recording RenderEffect(Finish finish) =>
        finish.OneShot(Name, Place, Play(PlainHertz, PlainSeconds, Signal.RandomFor(Name)));
}
