namespace tvl.Common;

/// <summary>Marks a cell of the production panel with the piece type that it builds.</summary>
public sealed class cellData(SceneObject owner) : Component(owner)
{
    public int m_pinessIdx;
}
