using tvl.Utilities;

namespace tvl;

/// <summary>The behaviour trees and the suppression table of the running battle.</summary>
public sealed class AIDatas : Singleton<AIDatas>
{
    public const string FileName = "behaviours";
    public const int Kinds = (int)pieces_type.pieces_max;

    readonly List<float> m_piecesSupressData;
    readonly Dictionary<string, AIData> m_aidata;

    public AIDatas(SceneObject owner) : base(owner) => (m_piecesSupressData, m_aidata) = Read();

    /// <summary>The names of the behaviours that have a tree at a difficulty.</summary>
    /// <exception cref="GameFileException">The file of trees is missing or damaged.</exception>
    public static HashSet<string> ReadBehaviours(game_DiffcultMode difficulty)
    {
        string suffix = AIData.NameOf("", difficulty);
        return [.. GameFiles.Read(() => Read().Trees).Keys.Where(name => name.EndsWith(suffix)).Select(name => name[..^suffix.Length])];
    }

    static (List<float> Suppression, Dictionary<string, AIData> Trees) Read()
    {
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(App.DataFolder, FileName)));
        List<float> suppression = reader.ReadList(reader.ReadSingle);
        List<AIData> trees = reader.ReadList(() => new AIData(reader.ReadString(), AILogicData.Read(reader)));
        return (suppression, trees.ToDictionary(tree => tree.m_name));
    }

    /// <param name="suppression">One factor for each pair of kinds, at <see cref="IndexOf"/>.</param>
    public static void Write(BinaryWriter writer, IReadOnlyCollection<float> suppression, IReadOnlyCollection<AIData> trees)
    {
        writer.WriteList(suppression, writer.Write);
        writer.WriteList(trees, tree =>
        {
            writer.Write(tree.m_name);
            tree.m_aiLink.Write(writer);
        });
    }

    public static int IndexOf(pieces_type attacker, pieces_type target) => (int)attacker * Kinds + (int)target;

    public float Suppression(pieces_type attacker, pieces_type target) => m_piecesSupressData[IndexOf(attacker, target)];

    /// <summary>The behaviour's tree at the battle's difficulty.</summary>
    public AIData? getAIData(string name)
    {
        if (!m_aidata.TryGetValue(AIData.NameOf(name, Global.m_diffMode), out AIData? tree))
            Log.Error("getAIData faild:" + name);
        return tree;
    }
}
