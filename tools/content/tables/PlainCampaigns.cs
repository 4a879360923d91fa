/*
 * Writes campaign tables from constants alone: one level table per camp, a task table with a
 * single row, and a cinema table with no rows. Save is the entry point and calls SaveLevels once
 * for each camp, so both camps get the same levels apart from their prefab and icon names.
 */
namespace Vantorq.Content.Tables;

/// <summary>Plain level, star-task and dialogue tables, which let the game start until the level files supply the real ones.</summary>
static class PlainCampaigns
{
    const int Levels = 22;

    public static void Save(BuildContext context)
    {
        SaveLevels(context, Camp.Camp_Axis);
        SaveLevels(context, Camp.Camp_Allies);
        var tasks = new TableWriter(TableFile.LevelTasks);
        tasks.Add(new { id = 0, describ = new Phrase("Win within 20 turns", "20回合内获胜"), type = level_task.level_task_round, value = 20 });
        tasks.Save(context);
        new TableWriter(TableFile.Cinemas).Save(context);
    }

    static void SaveLevels(BuildContext context, Camp camp)
    {
        var table = new TableWriter(TableFile.Levels(camp));
        for (int id = 0; id < Levels; id++)
        {
            // The prefab number is the id from zero, padded to two digits, while the shown name
            // counts from one: id 0 is axis_00 and Mission 1. Its lastId is -1, as no level comes
            // before it.
            string prefab = $"{camp.Pick("axis", "allies")}_{id:00}";
            table.Add(new
            {
                id,
                name = new Phrase($"Mission {id + 1}", $"第{id + 1}关"),
                describ = new Phrase("Defeat the enemy.", "击败敌军。"),
                gold = new[] { 1500, 2000, 2500 },
                diamond = Enumerable.Repeat(3, 9),
                taskIds = new int[9],
                maxunit = 20,
                type = 1,
                tasklevelOpen = -1,
                icon = $"texture/levels/{prefab}",
                prefab,
                levelTime = 0,
                bgmusic = "bgm_battle_1",
                battleValue = 0,
                lastId = id - 1,
                realLevel = id,
                AddType = 1,
            });
        }
        table.Save(context);
    }
}
