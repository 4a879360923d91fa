using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class CombatTests : BattleTest
{
    /// <summary>Gives both sides' rifles round figures, so that the tables can be rebalanced without these tests.</summary>
    static void RoundFigures()
    {
        foreach (int id in (int[])[PieceIds.FirstAxisTroop, PieceIds.FirstAlliedTroop])
            GameData.mPiecesData[id] = GameData.mPiecesData[id] with { mHp = 100, mDamage = 40, mDefense = 10 };
    }

    [Theory]
    [InlineData("", "", 70, 84.4f)]
    [InlineData("rank 5", "", 62, 86.4f)]
    [InlineData("morale -50", "", 75, 79.4f)]
    [InlineData("", "player axis_rifles 3,5 5,5", 68, 84.4f)]
    public void AStrikeAndItsAnswerFollowTheFormula(string options, string others, float targetLeft, float attackerLeft)
    {
        Begin($"player axis_rifles 4,4 {options}\nenemy allied_rifles 4,5\n{others}", prepare: RoundFigures);

        Host.Order(At(4, 4), Tile(4, 5));

        Assert.Equal(targetLeft, At(4, 5).getCurHp(), 0.01f);
        Assert.Equal(attackerLeft, At(4, 4).getCurHp(), 0.01f);
        Assert.Equal((1, 0), (At(4, 4).getBulletBujiNum(), At(4, 5).getBulletBujiNum()));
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

    [Fact]
    public void StrongpointsRaiseTheAttackBonusOfATownByTheirPoints()
    {
        const int Strongpoints = 37;
        Begin("player axis_rifles 0,0 2,2\nenemy allied_rifles 4,8", prepare: () => PlayerData.m_PlayerTech.Add(Strongpoints));
        PiecesLogic inTown = At(0, 0), enemy = At(4, 8);
        float points = GameData.mTechDatas[Strongpoints].m_Value, town = inTown.Ground!.mPiecesData.TerrainAttackBonus;

        Assert.Equal(1 + (town + points) / 100, inTown.getDamage(enemy) / At(2, 2).getDamage(enemy), 1e-4f);
    }

    [Theory]
    [InlineData(pieces_type.pieces_type_bubing, 1, 0.5f, 66)]
    [InlineData(pieces_type.pieces_type_bubing, 0, 7, 51)]
    [InlineData(pieces_type.pieces_type_town, 1, 7, 51)]
    [InlineData(pieces_type.pieces_type_tangke, 0, 7, 44)]
    public void AGeneralsSkillCountsForItsKindOrItsGround(pieces_type kind, int valueType, float value, float attack)
    {
        Begin("player axis_rifles 0,0\nenemy allied_rifles 4,5", prepare: () =>
        {
            RoundFigures();
            GameData.mGeneralDatas[0] = GameData.mGeneralDatas[0] with { m_Ability = [1, 0, 0, 0, 0, 0], skillidx = [-1, 0] };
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

    [Fact]
    public void AKillIsCountedAndRaisesMorale()
    {
        Begin("player axis_rifles 4,4 8,2\nenemy allied_rifles 4,5 9,12 role garrison");

        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(1);

        Assert.Equal((1, 1, 1), (Global.m_killedInGame, Global.m_curEnemyNum, At(4, 4).getKillNum()));
        Assert.Equal((15, 5, -5), (At(4, 4).m_shiqi, At(8, 2).m_shiqi, At(9, 12).m_shiqi));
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

    [Fact]
    public void ClosingARingCostsMoraleOnce()
    {
        Begin("player axis_rifles 4,4 3,5 5,3 6,7\nenemy allied_rifles 4,5");

        March(At(5, 3), Tile(5, 4));
        Assert.Equal(-5, At(4, 5).m_shiqi);
        March(At(6, 7), Tile(4, 6));
        Assert.Equal((-6, -6), (At(4, 5).m_shiqi, At(4, 5).m_baoweiShiqi));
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
        Assert.False(Undo());
        Host.TapTile(Tile(4, 7));
        Assert.Equal((true, false), (Play.Hud.m_bottom.Active, Undo()));
    }

    [Fact]
    public void UnarmedLossesLeaveTheUnitCountsAlone()
    {
        Begin("player axis_rifles 4,4\nplayer supply_convoy 8,8\nenemy supply_convoy 4,5\nenemy allied_rifles 8,9 role garrison");
        Cripple(At(8, 8));

        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(1);

        Assert.Equal((1, 1), (Global.m_killedInGame, Global.m_lostInGame));
        Assert.Equal((1, 1), (Global.m_curEnemyNum, Global.m_curPlayerUnitNum));
    }

    [Fact]
    public void ATownResuppliesAsFarAsTheGoldGoesAndAPlaneWithoutFuelCrashes()
    {
        Begin("player axis_rifles 0,0\nplayer axis_fighter 4,4");
        PiecesLogic rifles = At(0, 0);
        rifles.addBullet(-4);
        rifles.addHp(-rifles.getMaxHp() / 2);
        At(4, 4).setCurOil(1);
        Board.Gold = 55 - Board.addgold;

        EndTurns(1);

        Assert.Equal((2, 15), (rifles.getBulletBujiNum(), Board.Gold));
        Assert.Equal(0.58f, rifles.HealthShare, 0.001f);
        Assert.Equal((null, 1, 1), (Tile(4, 4).mObjPiece, Global.m_lostInGame, Global.m_curPlayerUnitNum));
        Assert.Empty(Play.MiscountedFog());
    }
}
