namespace tvl.Common;

/// <summary>Marks a cell of the production panel with the piece type that it builds.</summary>
public sealed class cellData(SceneObject owner) : Component(owner)
{
    public int m_pinessIdx;
}

/// <summary>The measures of the hex tile's picture, in hundredths of a world unit.</summary>
public sealed class BoxAttribute(SceneObject owner) : Component(owner)
{
    public int m_W, m_H;
    /// <summary>The vertical step between two rows.</summary>
    public float m_offestY;
}
