using System.Globalization;
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class CombatTests : BattleTest
{
    const int CombatMedics = 7, Workshops = 35;

    /// <summary>Gives both sides' rifles round figures, so that the tables can be rebalanced without these tests.</summary>
    static void RoundFigures()
    {
        foreach (int id in (int[])[PieceIds.FirstAxisTroop, PieceIds.FirstAlliedTroop])
            GameData.mPiecesData[id] = GameData.mPiecesData[id] with { mHp = 100, mDamage = 40, mDefense = 10 };
    }

    /// <summary>
    /// Rifles of 40 attack and 10 defence strike rifles. The research named is the player's rifles': a critical chance of
    /// 99 makes every hit critical, the extra critical damage is a share of the hit, research against infantry adds a
    /// share to attack and defence alike, and defence research adds to the guard against the answer. A chance of 40 makes a
    /// hit critical when the draw from 1 to 99 is 40 or less. Ranks 1 to 5 raise attack and defence by 10, 12, 15, 17 and
    /// 20%.
    /// </summary>
    [Theory]
    [InlineData("", "", "", 70, 84.4f)]
    [InlineData("rank 1", "", "", 66, 85.4f)]
    [InlineData("rank 2", "", "", 65.2f, 85.6f)]
    [InlineData("rank 3", "", "", 64, 85.9f)]
    [InlineData("rank 4", "", "", 63.2f, 86.1f)]
    [InlineData("rank 5", "", "", 62, 86.4f)]
    [InlineData("morale -50", "", "", 75, 79.4f)]
    [InlineData("", "player axis_rifles 3,5 5,5", "", 68, 84.4f)]
    [InlineData("", "", "critical 99", 62, 84.4f)]
    [InlineData("", "", "critical 99, critical_damage 0.25", 50, 84.4f)]
    [InlineData("", "", "critical 40, draw 40", 62, 84.4f)]
    [InlineData("", "", "critical 40, draw 41", 70, 84.4f)]
    [InlineData("", "", "against_infantry 0.25", 60, 86.4f)]
    [InlineData("", "", "defence 5", 70, 89.4f)]
    [InlineData("", "", "defence 30", 70, 95)]
    public void AStrikeAndItsAnswerFollowTheFormula(string options, string others, string research, float targetLeft, float attackerLeft)
    {
        Begin($"player axis_rifles 4,4 {options}\nenemy allied_rifles 4,5\n{others}", prepare: () =>
        {
            RoundFigures();
            var tech = new TechData { m_linkPieces = pieces_type.pieces_type_bubing.Mask(), m_techTypeTemp = techTypeTemp.techTypeTemp_none };
            foreach ((string name, int id) in research.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select((item, id) => (item, id)))
            {
                string[] words = name.Split(' ');
                float value = float.Parse(words[1], CultureInfo.InvariantCulture);
                if (words[0] == "draw")
                {
                    Host.Engine.Random = new FixedDraw((int)value);
                    continue;
                }
                GameData.mTechDatas[id] = words[0] switch
                {
                    "critical" => tech with { m_id = id, m_attributeType = attribute_type.attribute_type_critical, m_Value = value },
                    "critical_damage" => tech with { m_id = id, m_attributeType = attribute_type.attribute_type_criticalHurt, m_Value = value, m_ValueType = 1 },
                    "against_infantry" => tech with { m_id = id, m_attributeType = attribute_type.attribute_type_none, m_techTypeTemp = techTypeTemp.techTypeTemp_attackSoldier, m_Value = value, m_ValueType = 1 },
                    _ => tech with { m_id = id, m_attributeType = attribute_type.attribute_type_def, m_Value = value },
                };
                PlayerData.m_PlayerTech.Add((byte)id);
            }
        });

        Host.Order(At(4, 4), Tile(4, 5));

        Assert.Equal(targetLeft, At(4, 5).getCurHp(), 0.01f);
        Assert.Equal(attackerLeft, At(4, 4).getCurHp(), 0.01f);
        Assert.Equal((1, 0), (At(4, 4).getBulletBujiNum(), At(4, 5).getBulletBujiNum()));
    }

    /// <summary>Whether the target answers a strike: it needs a round, to be built, its reach and a weapon for the attacker.</summary>
    [Theory]
    [InlineData("axis_rifles", "allied_rifles", 5, "", true)]
    [InlineData("axis_rifles", "allied_rifles", 5, "no ammunition", false)]
    [InlineData("axis_rifles", "allied_rifles", 5, "under construction", false)]
    [InlineData("axis_field_gun", "allied_rifles", 6, "", false)]
    [InlineData("axis_rifles", "allied_field_gun", 5, "", false)]
    [InlineData("axis_field_gun", "allied_field_gun", 6, "", true)]
    [InlineData("axis_fighter", "allied_rifles", 5, "", false)]
    [InlineData("axis_fighter", "allied_aa_gun", 5, "", true)]
    [InlineData("axis_fighter", "allied_fighter", 5, "", true)]
    [InlineData("axis_rifles", "allied_fighter", 5, "", true)]
    [InlineData("axis_submarine", "allied_bomber", 5, "", false)]
    [InlineData("axis_submarine", "allied_destroyer", 5, "", true)]
    [InlineData("axis_destroyer", "allied_rifles", 5, "", false)]
    [InlineData("axis_destroyer", "allied_fighter", 5, "", true)]
    [InlineData("axis_bomber", "allied_submarine", 5, "", false)]
    public void ATargetStrikesBackOnlyWithARoundItsReachAndAWeaponForTheAttacker(string attacker, string target, int column,
        string state, bool answers)
    {
        Begin($"player {attacker} 4,4\nenemy {target} 4,{column}");
        PiecesLogic answering = At(4, column);
        if (state == "no ammunition")
            answering.addBullet(-answering.getCurBullet());
        if (state == "under construction")
            answering.m_createRound = 1;

        Assert.Equal(answers, answering.fightBackAble(At(4, 4)));
    }

    /// <summary>At sea only ships and bombers find a submarine; lying in a port that builds, it is open to whatever can fire at ships.</summary>
    [Theory]
    [InlineData("axis_fighter", 5, "", false)]
    [InlineData("axis_bomber", 5, "", true)]
    [InlineData("axis_destroyer", 5, "", true)]
    [InlineData("axis_fighter", 5, "enemy dock 4,5 builds allied_submarine every 2", true)]
    [InlineData("axis_fighter", 5, "enemy dock 4,5", false)]
    [InlineData("axis_rifles", 5, "enemy dock 4,5 builds allied_submarine every 2", false)]
    [InlineData("axis_heavy_gun", 6, "enemy dock 4,6 builds allied_submarine every 2", true)]
    [InlineData("axis_heavy_gun", 6, "", false)]
    public void ASubmarineIsATargetAtSeaForShipsAndBombersAndInPortForAnyWeaponAgainstShips(string attacker, int column,
        string port, bool targeted)
    {
        Begin($"player {attacker} 4,4\n{port}\nenemy allied_submarine 4,{column}");
        PiecesLogic hunter = At(4, 4);

        hunter.getAttackAbleList(hunter.m_tileObject!);

        Assert.Equal(targeted, hunter.attackAbleTile.Contains(Tile(4, column)));
    }

    [Fact]
    public void ADamageNumberRisesOnItsOwnTileAndNotIntoTheRowAbove()
    {
        Begin("player axis_rifles 5,5\nenemy allied_rifles 4,5", prepare: RoundFigures);
        List<(Label Number, BoardTile Hit)> numbers = [];
        int wrong = 0;
        void Watch()
        {
            foreach (Label number in Scenes.FindAll<Label>().Where(label => label.Object.Name == "damage_txt"))
            {
                if (!numbers.Exists(seen => seen.Number == number))
                    numbers.Add((number, Board.board.MinBy(tile => Vector2.Distance(tile.mTile.Centre, number.Object.Point))!.mTile));
                BoardTile hit = numbers.Find(seen => seen.Number == number).Hit;
                // In the world, text is measured in hundredths of a unit.
                Vector2 top = number.Object.Point + new Vector2(0, number.TextSize.Y / 200);
                wrong += Board.board.MinBy(tile => Vector2.Distance(tile.mTile.Centre, top))!.mTile == hit ? 0 : 1;
            }
        }
        Host.Stepped += Watch;

        Host.Order(At(5, 5), Tile(4, 5));
        Host.Wait(1);

        Assert.Equal([Tile(4, 5), Tile(5, 5)], numbers.Select(seen => seen.Hit).OrderBy(tile => tile.mIdx));
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void ResearchHelpsOnlyItsOwnSideAndKinds()
    {
        Begin("player axis_rifles 4,4\nplayer axis_light_tank 2,2\nenemy allied_rifles 4,5", prepare: () =>
        {
            RoundFigures();
            long rifles = pieces_type.pieces_type_bubing.Mask();
            var tech = new TechData { m_linkPieces = rifles, m_techTypeTemp = techTypeTemp.techTypeTemp_none };
            GameData.mTechDatas[0] = tech with { m_attributeType = attribute_type.attribute_type_atk, m_Value = 0.25f, m_ValueType = 1 };
            GameData.mTechDatas[1] = tech with { m_id = 1, m_attributeType = attribute_type.attribute_type_combo, m_Value = 99 };
            PlayerData.m_PlayerTech.AddRange([0, 1]);
        });
        Assert.Equal((50, 40, At(2, 2).mPiecesData.mDamage), (At(4, 4).getBaseAtk(), At(4, 5).getBaseAtk(), At(2, 2).getBaseAtk()));

        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);

        Assert.False(At(4, 4).m_isAttack);
    }

    [Fact]
    public void BunkerBustersCountAgainstEveryFortificationTurretsIncluded()
    {
        const int BunkerBusters = 18;
        Begin("player axis_field_gun 4,4\nenemy bunker 4,7\nenemy light_turret 6,8\nenemy heavy_turret 8,8\nenemy allied_rifles 2,8",
            prepare: () => PlayerData.m_PlayerTech.Add(BunkerBusters));
        PiecesLogic gun = At(4, 4);

        Assert.Equal([25, 25, 25, 0], new[] { At(4, 7), At(6, 8), At(8, 8), At(2, 8) }.Select(target => TechLogic.checkTempTech(gun, target, 100)));
    }

    /// <summary>Research aimed at a class of opponent, here a quarter more against it, counts against that class alone.</summary>
    [Theory]
    [InlineData(techTypeTemp.techTypeTemp_attackSoldier, 0)]
    [InlineData(techTypeTemp.techTypeTemp_attackTank, 1)]
    [InlineData(techTypeTemp.techtypeTemp_attackCannon, 2)]
    [InlineData(techTypeTemp.techtypeTemp_attackPlane, 3)]
    [InlineData(techTypeTemp.techtypeTemp_attackNavy, 4)]
    [InlineData(techTypeTemp.techtypeTemp_attackBuild, 5)]
    [InlineData(techTypeTemp.techtypeTemp_defendTank, -1)]
    [InlineData(techTypeTemp.techtypeTemp_middle, -1)]
    public void ResearchAimedAtAClassCountsAgainstThatClassAlone(techTypeTemp template, int favoured)
    {
        Begin("""
            player axis_field_gun 4,4
            enemy allied_rifles 2,8
            enemy allied_light_tank 4,8
            enemy allied_field_gun 6,8
            enemy allied_fighter 8,8
            enemy allied_destroyer 2,12
            enemy bunker 4,12
            nobody village 6,12
            """, prepare: () =>
        {
            GameData.mTechDatas[0] = new TechData
            {
                m_linkPieces = pieces_type.pieces_type_paobing.Mask(),
                m_techTypeTemp = template,
                m_Value = 0.25f,
                m_ValueType = 1,
            };
            PlayerData.m_PlayerTech.Add(0);
        });
        PiecesLogic[] opponents = [At(2, 8), At(4, 8), At(6, 8), At(8, 8), At(2, 12), At(4, 12), At(6, 12)];

        Assert.Equal(opponents.Select((_, i) => i == favoured ? 25f : 0), opponents.Select(target => TechLogic.checkTempTech(At(4, 4), target, 100)));
    }

    /// <summary>
    /// Rifles of 40 attack shoot at rifles that they neither suppress nor flank. A town gives 10 points, a village 5, and
    /// strongpoints 10 more, but only where the building is of the player's side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 44)]
    [InlineData(0, 0, true, 48)]
    [InlineData(2, 4, true, 46)]
    [InlineData(6, 6, true, 42)]
    [InlineData(2, 2, true, 40)]
    public void StrongpointsRaiseTheAttackFromTheSidesOwnBuildings(int row, int column, bool strongpoints, float attack)
    {
        const int Strongpoints = 37;
        Begin("player village 2,4\nnobody village 6,6\nplayer axis_rifles 0,0 2,2 2,4 6,6\nenemy allied_rifles 4,10", prepare: () =>
        {
            RoundFigures();
            if (strongpoints)
                PlayerData.m_PlayerTech.Add(Strongpoints);
        });

        Assert.Equal(attack, At(row, column).getDamage(At(4, 10)), 0.01f);
    }

    /// <summary>
    /// A troop's upgrade level x adds 5.5x - 0.25x² - 0.5 percent to its hit points, 0.6 of that to its attack and 0.5 to its
    /// defence, with x one more than the level: at level 9, 29.5, 17.7 and 14.75 percent.
    /// </summary>
    [Theory]
    [InlineData(0, 69, 89.15f)]
    [InlineData(9, 63, 114.9f)]
    public void ATroopsUpgradesStrengthenItsStrikeAndItsGuard(int level, float targetLeft, float troopLeft)
    {
        Begin("troops 4,4\nenemy allied_rifles 4,5", prepare: () =>
        {
            RoundFigures();
            troopData troop = PlayerData.AddTroop("Otto", 1, Axis, PieceIds.FirstAxisTroop);
            troop.Level2 = level;
            Global.m_troopIdxInGame[0] = troop.m_idx;
        });

        Host.Order(At(4, 4), Tile(4, 5));

        Assert.Equal(targetLeft, At(4, 5).getCurHp(), 0.01f);
        Assert.Equal(troopLeft, At(4, 4).getCurHp(), 0.01f);
    }

    /// <summary>
    /// Destroying allied rifles, which cost 95 gold, is worth 4 experience. The badge over the troop shows the rank it
    /// reaches; rank 0 has none.
    /// </summary>
    [Theory]
    [InlineData(10, 14, 0)]
    [InlineData(11, 15, 1)]
    [InlineData(30, 34, 1)]
    [InlineData(31, 35, 2)]
    [InlineData(56, 60, 3)]
    [InlineData(296, 300, 4)]
    [InlineData(895, 899, 4)]
    [InlineData(896, 900, 5)]
    public void ATroopRisesInRankByTheExperienceOfItsKills(int before, int after, int rank)
    {
        troopData? troop = null;
        Begin("troops 4,4\nenemy allied_rifles 4,5", prepare: () =>
        {
            troop = PlayerData.AddTroop("Otto", 1, Axis, PieceIds.FirstAxisTroop);
            troop.Exp = before;
            Global.m_troopIdxInGame[0] = troop.m_idx;
        });

        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);

        Assert.Equal((after, rank, rank), (troop!.Exp, troop.Level, At(4, 4).m_level));
        string? badge = At(4, 4).Object.Find("looks")!.Find("status")!.Find("level")!.Get<Sprite>()!.Picture?.Path;
        Assert.Equal(rank > 0 ? $"texture/battle/battle_level_{rank}" : null, badge);
    }

    /// <summary>
    /// A fortification that a level ranks is dug in and counts one rank higher, up to the highest; one without rank stays
    /// without, and an anti-aircraft position has no rank at all. A unit that moves keeps the rank it was given.
    /// </summary>
    [Theory]
    [InlineData("bunker", 2, 3)]
    [InlineData("bunker", 0, 0)]
    [InlineData("bunker", 5, 5)]
    [InlineData("aa_position", 2, 0)]
    [InlineData("allied_rifles", 2, 2)]
    public void AFortificationGivenARankIsDugInOneRankHigher(string piece, int given, int rank)
    {
        Begin($"enemy {piece} 4,6 rank {given}");

        Assert.Equal(rank, At(4, 6).m_level);
    }

    /// <summary>
    /// A general whom the player has recruited leads the player's unit at the rank the player gave the general, not the one
    /// the level names; the enemy's general keeps the level's, though the player has the same one.
    /// </summary>
    [Theory]
    [InlineData("player axis_light_tank", 4)]
    [InlineData("enemy allied_light_tank", 2)]
    public void ARecruitedGeneralLeadsAtTheRankThePlayerGaveThem(string unit, int level)
    {
        Begin($"{unit} 4,4 general 5:2", prepare: () =>
        {
            PlayerData.AddGeneral(5);
            PlayerData.m_Generals[5].Level = 4;
        });

        Assert.Equal((5, level), (At(4, 4).GeneralIdx, At(4, 4).GeneralLevel));
    }

    /// <summary>A unit led by a general wears the general's portrait, the first general's as well; one without wears none.</summary>
    [Theory]
    [InlineData(" general 0:3", 0)]
    [InlineData(" general 5:2", 5)]
    [InlineData("", -1)]
    public void AUnitLedByAGeneralWearsThePortrait(string general, int id)
    {
        Begin($"player axis_heavy_tank 4,4{general}");

        SceneObject mark = At(4, 4).Object.Find("looks")!.Find("status")!.Find("general")!;
        string? portrait = mark.Active ? mark.Find("General_head")!.Get<Sprite>()!.Picture?.Path : null;
        Assert.Equal(id < 0 ? null : GameData.mGeneralDatas[id].BattleIcon, portrait);
    }

    /// <summary>Only the first four of a general's skills count; the others are set to none.</summary>
    [Theory]
    [InlineData(pieces_type.pieces_type_bubing, 1, 0.5f, 1, 66)]
    [InlineData(pieces_type.pieces_type_bubing, 0, 7, 1, 51)]
    [InlineData(pieces_type.pieces_type_town, 1, 7, 1, 51)]
    [InlineData(pieces_type.pieces_type_tangke, 0, 7, 1, 44)]
    [InlineData(pieces_type.pieces_type_bubing, 1, 0.5f, 3, 66)]
    [InlineData(pieces_type.pieces_type_bubing, 1, 0.5f, 4, 44)]
    public void AGeneralsSkillCountsForItsKindOrItsGround(pieces_type kind, int valueType, float value, int slot, float attack)
    {
        Begin("player axis_rifles 0,0\nenemy allied_rifles 4,5", prepare: () =>
        {
            RoundFigures();
            GameData.mGeneralDatas[0] = GameData.mGeneralDatas[0] with { m_Ability = [1, 0, 0, 0, 0, 0], skillidx = [.. Enumerable.Repeat(-1, slot), 0] };
            GameData.m_skillData[0] = new skillData
            {
                m_attribute = attribute_type.attribute_type_atk,
                m_linkPieces = kind.Mask(),
                m_valueType = valueType,
                m_baseValue = value,
            };
        });
        At(0, 0).setGeneral(0);

        float townBonus = 1 + At(0, 0).Ground!.mPiecesData.TerrainAttackBonus / 100f;
        Assert.Equal(attack * townBonus, At(0, 0).getDamage(At(4, 5)), 0.01f);
    }

    /// <summary>
    /// The general adds a fifth of the rifles' 45 movement points, 9; a movement skill raises that bonus, a range skill the
    /// guns' range of 3 (a share of 1 doubles it, as 100 percent does). A skill counts for the kinds in its mask, and a
    /// negative mask names them all.
    /// </summary>
    [Theory]
    [InlineData("axis_rifles", attribute_type.attribute_type_def, 0, 15, "own", 54)]
    [InlineData("axis_rifles", attribute_type.attribute_type_move, 1, 0.5f, "own", 59)]
    [InlineData("axis_rifles", attribute_type.attribute_type_move, 0, 15, "own", 69)]
    [InlineData("axis_rifles", attribute_type.attribute_type_move, 0, 15, "all", 69)]
    [InlineData("axis_rifles", attribute_type.attribute_type_move, 0, 15, "other", 54)]
    [InlineData("axis_heavy_gun", attribute_type.attribute_type_atkRange, 1, 20, "own", 4)]
    [InlineData("axis_heavy_gun", attribute_type.attribute_type_atkRange, 1, 0.2f, "own", 4)]
    [InlineData("axis_heavy_gun", attribute_type.attribute_type_atkRange, 1, 1, "own", 6)]
    [InlineData("axis_heavy_gun", attribute_type.attribute_type_atkRange, 1, 100, "own", 6)]
    [InlineData("axis_heavy_gun", attribute_type.attribute_type_atkRange, 0, 1, "own", 4)]
    [InlineData("axis_heavy_gun", attribute_type.attribute_type_atkRange, 0, 1, "other", 3)]
    [InlineData("axis_transport_ship", attribute_type.attribute_type_atkRange, 0, 1, "all", 0)]
    public void AGeneralsSkillsStretchMovementAndRange(string unit, attribute_type attribute, int valueType, float value,
        string kinds, int reach)
    {
        Begin($"player {unit} 4,4", prepare: () => GameData.mGeneralDatas[0] = GameData.mGeneralDatas[0] with
        {
            m_Ability = [0, 0, 0, 0, 0, 2],
            m_Ability_coe = [1, 1, 1, 1, 1, 1],
            skillidx = [0],
        });
        PiecesLogic piece = At(4, 4);
        GameData.m_skillData[0] = new skillData
        {
            m_attribute = attribute,
            m_linkPieces = kinds switch { "own" => piece.Kind.Mask(), "all" => -1, _ => pieces_type.pieces_type_tangke.Mask() },
            m_valueType = valueType,
            m_baseValue = value,
        };
        piece.setGeneral(0);

        Assert.Equal(reach, attribute == attribute_type.attribute_type_atkRange ? piece.getAttackDistance() : piece.getMoveDistance());
    }

    [Fact]
    public void AKillIsCountedAndRaisesMorale()
    {
        Begin("player axis_rifles 4,4 8,2\nenemy allied_rifles 4,5 9,12 role garrison");

        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(1);

        Assert.Equal((1, 1, 1), (Global.m_killedInGame, Global.m_curEnemyNum, At(4, 4).getKillNum()));
        Assert.Equal(1, At(4, 4).HealthShare);
        Assert.Equal((15, 5, -5), (At(4, 4).m_shiqi, At(8, 2).m_shiqi, At(9, 12).m_shiqi));
    }

    /// <summary>
    /// A unit attacks once in a turn, and a kill grants it another attack only by research: a chance of 99 always does.
    /// The second enemy stands at 3,4, also beside the riflemen.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 99, true)]
    public void AUnitAttacksOnceATurnUnlessResearchGrantsAnotherAfterAKill(bool kills, int combo, bool again)
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 4,5 3,4 role garrison", prepare: () =>
        {
            if (combo == 0)
                return;
            GameData.mTechDatas[0] = new TechData
            {
                m_id = 0,
                m_linkPieces = pieces_type.pieces_type_bubing.Mask(),
                m_techTypeTemp = techTypeTemp.techTypeTemp_none,
                m_attributeType = attribute_type.attribute_type_combo,
                m_Value = combo,
            };
            PlayerData.m_PlayerTech.Add(0);
        });
        PiecesLogic rifles = At(4, 4), first = At(4, 5), second = At(3, 4);
        Host.Order(rifles, (kills ? Cripple(first) : first).Tile!);
        Assert.Equal(again ? 1 : 0, Marked(Global.m_attackFlag));
        Assert.Equal(0, Marked(Global.m_moveFlag));
        float health = second.getCurHp();

        Host.TapTile(second.Tile!);
        Host.AwaitPlayersTurn();
        Host.TapTile(rifles.Tile!);

        Assert.Equal(again, second.getCurHp() < health);
        Assert.False(rifles.HasTargetsMarked);

        static int Marked(string marker) => Board.board.Count(tile => tile.Object.Find(marker) is { Active: true });
    }

    /// <summary>
    /// Before a strike the two turn to face each other. A striker straight above its target faces right, as the units of
    /// each side stand at first; a bunker never turns.
    /// </summary>
    [Theory]
    [InlineData("axis_field_gun", 4, 6, false, true)]
    [InlineData("axis_field_gun", 4, 2, true, false)]
    [InlineData("axis_field_gun", 2, 4, false, true)]
    [InlineData("bunker", 4, 3, false, false)]
    public void FightersTurnToFaceEachOther(string shooter, int row, int column, bool shooterFacesLeft, bool targetFacesLeft)
    {
        Begin($"player {shooter} 4,4\nenemy allied_rifles {row},{column} role garrison");

        Host.Order(At(4, 4), Tile(row, column));

        Assert.Equal((shooterFacesLeft, targetFacesLeft), (At(4, 4).FacesLeft, At(row, column).FacesLeft));
    }

    /// <summary>Riflemen of 1 hit point fall to the answer: a loss, and a kill with its morale for the target.</summary>
    [Fact]
    public void AnAttackerThatFallsToTheAnswerIsLostAndCreditsTheTarget()
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 4,5 role garrison", prepare: RoundFigures);

        Host.Order(Cripple(At(4, 4)), Tile(4, 5));

        Assert.Null(Tile(4, 4).mObjPiece);
        Assert.Equal((1, 0), (Global.m_lostInGame, Global.m_killedInGame));
        Assert.Equal((1, 10), (At(4, 5).getKillNum(), At(4, 5).m_shiqi));
    }

    [Theory]
    [InlineData("axis_field_gun", 6, 23)]
    [InlineData("axis_field_gun", 2, -23)]
    [InlineData("bunker", 3, 0)]
    public void AShotLeavesAlongTheBarrelOnTheTargetsSide(string shooter, int column, float rotation)
    {
        Begin($"player {shooter} 4,4\nenemy allied_rifles 4,{column}");
        int side = Math.Sign(column - 4);

        Host.TapTile(Tile(4, 4));
        Host.TapTile(Tile(4, column));

        SceneObject shot = Scenes.FindAll<Skeleton>().Select(it => it.Object).Single(it => it.IsShown && it.Name.StartsWith("atkEft"));
        Assert.Equal((side, side), (shot.Scale.X, Math.Sign(shot.Point.X - Tile(4, 4).Centre.X)));
        Assert.Equal(rotation, shot.Rotation, 0.01f);
    }

    [Theory]
    [InlineData("axis_rifles", 3, 4)]
    [InlineData("axis_rifles", 5, 3)]
    [InlineData("axis_light_tank", 3, 3)]
    public void AShotAtADiagonalNeighbourAndItsAnswerAreAimedAtEachOther(string shooter, int row, int column)
    {
        Begin($"player {shooter} 4,4\nenemy allied_rifles {row},{column}");
        (BoardTile from, BoardTile to) = (Tile(4, 4), Tile(row, column));

        Host.TapTile(from);
        Host.TapTile(to);
        Assert.NotEmpty(Shots());
        Assert.All(Shots(), shot => AssertAimed(shot, to.Centre - from.Centre));
        Host.WaitUntil(() => Shots().Any(shot => Vector2.Distance(shot.Point, to.Centre) < Vector2.Distance(shot.Point, from.Centre)));
        Assert.All(Shots(), shot => AssertAimed(shot, from.Centre - to.Centre));

        static List<SceneObject> Shots() =>
            [.. Scenes.FindAll<Skeleton>().Select(it => it.Object).Where(it => it.IsShown && it.Name.StartsWith("atkEft"))];

        static void AssertAimed(SceneObject shot, Vector2 wanted)
        {
            float turn = float.DegreesToRadians(shot.Rotation);
            Vector2 flies = Math.Sign(shot.Scale.X) * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            Assert.True(Vector2.Dot(flies, Vector2.Normalize(wanted)) > MathF.Cos(float.DegreesToRadians(5)), $"{flies} for {wanted}");
        }
    }

    /// <summary>
    /// The third enemy around a unit costs it 5 morale, each one after that 1 more; a ring that only changes shape costs
    /// nothing more. A plane is never ringed.
    /// </summary>
    [Theory]
    [InlineData("allied_rifles", "5,3 5,4", -5)]
    [InlineData("allied_rifles", "5,3 5,4, 6,7 4,6", -6)]
    [InlineData("allied_rifles", "5,3 5,4, 6,7 4,6, 2,3 3,4", -7)]
    [InlineData("allied_rifles", "5,3 5,4, 6,7 4,6, 2,3 3,4, 6,6 5,5", -8)]
    [InlineData("allied_rifles", "5,3 5,4, 3,5 3,4", -5)]
    [InlineData("allied_fighter", "5,3 5,4, 6,7 4,6, 2,3 3,4, 6,6 5,5", 0)]
    public void ClosingARingCostsMoraleOnceAndEachFurtherEnemyOneMore(string ringed, string marches, int morale)
    {
        Begin($"player axis_rifles 4,4 3,5 5,3 6,7 2,3 6,6\nenemy {ringed} 4,5");

        foreach (int[] march in marches.Split(", ").Select(march => march.Split(' ', ',').Select(int.Parse).ToArray()))
            March(At(march[0], march[1]), Tile(march[2], march[3]));

        Assert.Equal((morale, morale), (At(4, 5).m_shiqi, At(4, 5).m_baoweiShiqi));
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void HiddenEnemiesAmbushUntilTheMoverDies(bool crippled, float healthLeft)
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 3,7 5,7", prepare: RoundFigures);
        PiecesLogic scout = crippled ? Cripple(At(4, 4)) : At(4, 4);

        Host.Order(scout, Tile(4, 7));

        Assert.Equal((healthLeft, crippled ? 1 : 0), (scout.getCurHp(), Global.m_lostInGame));
        Assert.Null(Board.m_cancelTile);
        Assert.True(Play.Hud.m_exitTurnBtn.Object.Active);
        Assert.Empty(Play.MiscountedFog());
    }

    [Fact]
    public void AfterAnAmbushUndoIsNotOfferedForAUnitThatCanDoNoMore()
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 3,7 5,7", prepare: RoundFigures);
        bool Undo() => Play.Hud.m_backBtn.Object.Active;
        Host.TapTile(Tile(4, 4));
        Assert.True(Undo(), "Undo drops a selection whose markers a tap would act on.");

        Host.Order(At(4, 4), Tile(4, 7));
        Assert.Equal((false, false), (Undo(), Play.Hud.m_bottom.Active));
        Host.TapTile(Tile(4, 7));
        Assert.Equal((true, false), (Play.Hud.m_bottom.Active, Undo()));
    }

    [Fact]
    public void UnarmedLossesLeaveTheUnitCountsAlone()
    {
        Begin("player axis_rifles 4,4\nplayer supply_convoy 8,8\nenemy supply_convoy 4,5\nenemy allied_rifles 8,9 role garrison");
        Assert.Equal((1, 1), (Global.m_curEnemyNum, Global.m_curPlayerUnitNum));
        Cripple(At(8, 8));

        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(1);

        Assert.Equal((1, 1), (Global.m_killedInGame, Global.m_lostInGame));
        Assert.Equal((1, 1), (Global.m_curEnemyNum, Global.m_curPlayerUnitNum));
    }

    /// <summary>
    /// A unit of 100 hit points at 50 heals at its turn start: 8 in an own city, of which research lets a plane take more
    /// only on an airfield; a share of its hit points by research; and what its general's healing skill gives.
    /// </summary>
    [Theory]
    [InlineData("player axis_rifles 2,2", -1, "", 50)]
    [InlineData("player axis_rifles 0,0", -1, "", 58)]
    [InlineData("enemy allied_rifles 10,15 role garrison", -1, "", 58)]
    [InlineData("player axis_rifles 0,0", Workshops, "", 64)]
    [InlineData("player axis_fighter 0,0", Workshops, "", 58)]
    [InlineData("player airfield 2,2\nplayer axis_fighter 2,2", Workshops, "", 64)]
    [InlineData("player axis_rifles 2,2", CombatMedics, "", 55)]
    [InlineData("player axis_rifles 0,0", CombatMedics, "", 63)]
    [InlineData("player axis_rifles 2,2", -1, "5", 55)]
    [InlineData("player axis_rifles 2,2", -1, "0.1", 60)]
    public void AUnitHealsInItsCitiesByResearchAndByItsGeneral(string unit, int research, string skill, float health)
    {
        Begin(unit, prepare: () =>
        {
            RoundFigures();
            foreach (int fighter in (int[])[42, 43])
                GameData.mPiecesData[fighter] = GameData.mPiecesData[fighter] with { mHp = 100 };
            if (research >= 0)
                PlayerData.m_PlayerTech.Add((byte)research);
        });
        PiecesLogic wounded = Play.Pieces.Single(piece => piece.CanMove);
        wounded.addHp(-50);
        if (skill != "")
        {
            GameData.m_skillData[0] = new skillData
            {
                m_attribute = attribute_type.attribute_type_hp,
                m_linkPieces = wounded.Kind.Mask(),
                m_valueType = skill.Contains('.') ? 1 : 0,
                m_baseValue = float.Parse(skill, CultureInfo.InvariantCulture),
            };
            GameData.mGeneralDatas[0] = GameData.mGeneralDatas[0] with { skillidx = [0] };
            wounded.setGeneral(0);
        }

        EndTurns(1);

        Assert.Equal(health, wounded.getCurHp(), 0.01f);
    }

    /// <summary>
    /// After its strike the player's unit warns once it has a fifth of its rounds or fewer (rifles carry 12), and the repair
    /// help opens once it is below 60 percent: the answer from full rifles takes 15.6, so 70 falls to 54.4 and 76 to 60.4.
    /// </summary>
    [Theory]
    [InlineData(3, 100, false, false)]
    [InlineData(2, 100, true, false)]
    [InlineData(3, 70, false, true)]
    [InlineData(3, 76, false, false)]
    public void AStrikeWarnsOfFewRoundsAndLowStrength(int left, float strength, bool fewRounds, bool repairHelp)
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 4,5", prepare: RoundFigures);
        PiecesLogic rifles = At(4, 4);
        rifles.addBullet(left + 1 - rifles.getCurBullet());
        rifles.addHp(strength - rifles.getCurHp());

        Host.Order(rifles, Tile(4, 5));

        SceneObject mark = rifles.Object.Find("looks")!.Find("status")!.Find("low_ammo")!;
        Assert.Equal((left, fewRounds, repairHelp), (rifles.getCurBullet(), mark.Active, Global.m_isTeachFix));
    }

    /// <summary>
    /// At the player's turn start a unit on an own town buys what it lacks with what the turn's income has left: ammunition
    /// first, in whole rounds at 20 gold each, then fuel at 1 oil a unit, each as far as it goes. The light tank holds 10
    /// rounds and 40 fuel; a wounded unit heals there as well.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 55, 0, 2, 0, 15, 0)]
    [InlineData(0, 7, 0, 5, 0, 2, 0, 0)]
    [InlineData(0, 7, 0, 10, 0, 0, 0, 3)]
    [InlineData(4, 7, 80, 7, 0, 0, 0, 0)]
    public void ATownResuppliesAsFarAsTheGoldAndTheOilGo(int roundsShort, int fuelShort, int gold, int oil, int roundsStillShort,
        int fuelStillShort, int goldLeft, int oilLeft)
    {
        Begin("player axis_light_tank 0,0");
        PiecesLogic tank = At(0, 0);
        tank.addBullet(-roundsShort);
        tank.setCurOil(tank.getAllOil() - fuelShort);
        tank.addHp(-tank.getMaxHp() / 2);
        (Board.Gold, Board.Oil) = (gold - Board.addgold, oil - Board.addoil);

        EndTurns(1);

        Assert.Equal((roundsStillShort, fuelStillShort), (tank.getBulletBujiNum(), tank.getOilBujiNum()));
        Assert.Equal((goldLeft, oilLeft), (Board.Gold, Board.Oil));
        Assert.Equal(0.58f, tank.HealthShare, 0.001f);
    }

    /// <summary>
    /// From the player's first turn on, the player's fighter burns 5 of its 45 fuel at each of its turn starts, and one left
    /// with none crashes once the turn's report is closed, as a loss; one that stands on an own town is refuelled there
    /// first and flies on. The computer's planes burn none, and one without fuel crashes at its turn start at once.
    /// </summary>
    [Theory]
    [InlineData("player axis_fighter 4,4", 6, false, 0, 1)]
    [InlineData("player axis_fighter 4,4", 5, true, 1, 0)]
    [InlineData("player axis_fighter 4,4", 1, true, 1, 0)]
    [InlineData("player axis_fighter 0,0", 5, false, 0, 45)]
    [InlineData("enemy allied_fighter 4,4 role garrison", 6, false, 0, 6)]
    [InlineData("enemy allied_fighter 4,4 role garrison", 0, true, 0, 0)]
    public void APlaneLeftWithoutFuelAtItsTurnStartCrashes(string plane, int fuel, bool crashes, int losses, int fuelLeft)
    {
        Begin($"{plane}\nplayer axis_rifles 2,2");
        PiecesLogic fighter = Play.Pieces.Single(piece => piece.isPlane());
        // A plane burns its fuel from the second turn start on.
        Assert.Equal(0, fighter.getOilBujiNum());
        fighter.setCurOil(fuel);
        Board.Oil = 100;

        EndTurns(1);

        Assert.Equal((!crashes, losses), (fighter.Exists(), Global.m_lostInGame));
        Assert.Equal(fuelLeft, crashes ? 0 : fighter.getCurOil());
        Assert.Empty(Play.MiscountedFog());
    }
}
