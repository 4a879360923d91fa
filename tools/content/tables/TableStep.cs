namespace Vantorq.Content.Tables;

/// <summary>Checks content/tables and writes the tables of pieces, generals, skills, technologies and shop items.</summary>
public sealed class TableStep : IBuildStep
{
    public string Name => "tables";
    public string[] Inputs => ["content/tables", "tools/content/tables", "src/game/data", "src/game/shop"];

    public void Run(BuildContext context) => TableSet.Read(context.ContentFolder).Save(context);
}
