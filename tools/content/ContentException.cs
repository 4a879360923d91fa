namespace Vantorq.Content;

/// <summary>A line of a source file, for error messages.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    public ContentException Error(string reason) => new(this, reason);
}

/// <summary>A mistake in the content, worded as the compiler words its own so that editors link to it.</summary>
public sealed class ContentException(Place place, string reason) : Exception($"{place.File}({place.Line}): error: {reason}")
{
    public Place Place => place;
    public string Reason => reason;

    /// <summary>Throws the mistakes together, if there are any.</summary>
    public static void ThrowAll(IReadOnlyCollection<ContentException> mistakes)
    {
        if (mistakes.Count > 0)
            throw new AggregateException(mistakes);
    }
}
