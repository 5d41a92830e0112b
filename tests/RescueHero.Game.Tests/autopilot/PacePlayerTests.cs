using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using RescueHero.Engine;
using RescueHero.Game.Bot.Pace;

namespace RescueHero.Game.Tests.Bot;

/// <summary>The player-pace bot on views made by hand: no world, no scene; what it may see is all it gets.</summary>
public sealed class PacePlayerTests
{
    private const double Frame = 1.0 / 60.0;
    private static readonly UiRectangle ActionRect = new(1480f, 600f, 380f, 150f);

    private static ShownButton Action(string label) => new(label, ActionRect, InputBindings.Action, Modal: false);

    /// <summary>Looks at <paramref name="view"/> every frame from <paramref name="from"/> for <paramref name="seconds"/>, noting when the choice changed.</summary>
    private static List<(double At, PaceChoice Choice)> Watch(PacePlayer bot, Func<double, PlayerView> view, double from, double seconds)
    {
        var changes = new List<(double, PaceChoice)>();
        PaceChoice? last = null;
        for (double t = from; t < from + seconds; t += Frame)
        {
            var c = bot.Look(view(t), t);
            if (c != last) changes.Add((t, c));
            last = c;
        }
        return changes;
    }

    [Fact]
    public void A_new_button_is_read_for_a_moment_then_its_key_is_tapped_once_for_a_whole_period()
    {
        var bot = new PacePlayer(seed: 1);
        var view = new PlayerView { Controls = ShownControls.Robot, Buttons = [Action("Examine")] };
        var changes = Watch(bot, _ => view, 0, 4);
        var pressed = changes.Where(c => c.Choice.Holds(PaceKeys.E)).ToList();
        var press = Assert.Single(pressed);
        Assert.InRange(press.At, PacePlayer.ReadingSeconds, PacePlayer.ReadingSeconds + 2 * PacePlayer.DecisionSeconds + 3 * Frame);
        double released = changes.First(c => c.At > press.At).At;
        Assert.InRange(released - press.At, PacePlayer.DecisionSeconds - Frame, 2 * PacePlayer.DecisionSeconds + 3 * Frame);
    }

    [Fact]
    public void A_hold_button_keeps_the_key_down_until_the_well_done_card_comes()
    {
        var bot = new PacePlayer(seed: 2);
        var holding = new PlayerView { Controls = ShownControls.Robot, Buttons = [Action("Hold: pump")] };
        var done = holding with { WellDoneCard = true };
        var changes = Watch(bot, t => t < 5 ? holding : done, 0, 7);
        var down = changes.First(c => c.Choice.Holds(PaceKeys.E)).At;
        var up = changes.First(c => c.At > down && !c.Choice.Holds(PaceKeys.E)).At;
        Assert.InRange(up, 5.0, 5.0 + 2 * PacePlayer.DecisionSeconds + 3 * Frame);
    }

    [Fact]
    public void The_instruction_card_is_read_then_its_button_clicked_and_let_go()
    {
        var bot = new PacePlayer(seed: 3);
        var go = new ShownButton("Go!", new UiRectangle(760f, 690f, 400f, 110f), InputBindings.Confirm, Modal: true);
        var view = new PlayerView { InstructionCard = true, Instruction = "Drive to the accident", Buttons = [go] };
        var changes = Watch(bot, _ => view, 0, 3);
        var click = changes.First(c => c.Choice.Click is not null);
        Assert.Equal(go.Centre, click.Choice.Click);
        Assert.True(click.At >= PacePlayer.ReadingSeconds);
        Assert.Contains(changes, c => c.At > click.At && c.Choice.Click is null);
    }

    [Fact]
    public void Decisions_come_no_oftener_than_a_period_and_about_one_in_ten_is_late()
    {
        var bot = new PacePlayer(seed: 4);
        // A route dot that swings from side to side keeps the steering keys changing.
        PlayerView View(double t) => new()
        {
            Controls = ShownControls.Vehicle, MapShown = true, MapRange = 80f, Speed = 10f,
            MapRoute = [new Vector2(MathF.Sin((float)t * 7f) * 0.5f, 0.5f)],
        };
        var changes = Watch(bot, View, 0, 120);
        for (int i = 1; i < changes.Count; i++)
            Assert.True(changes[i].At - changes[i - 1].At >= PacePlayer.DecisionSeconds - Frame, $"changed again after {changes[i].At - changes[i - 1].At:0.000} s");
        double late = bot.LateDecisions / (double)(bot.Decisions + bot.LateDecisions);
        Assert.InRange(late, 0.06, 0.14);
    }

    [Theory]
    [InlineData(0f, PaceKeys.W)]
    [InlineData(44f, PaceKeys.W | PaceKeys.D)]
    [InlineData(95f, PaceKeys.D)]
    [InlineData(180f, PaceKeys.S)]
    [InlineData(-179f, PaceKeys.S)]
    [InlineData(-130f, PaceKeys.S | PaceKeys.A)]
    [InlineData(-80f, PaceKeys.A)]
    [InlineData(330f, PaceKeys.W | PaceKeys.A)]
    public void On_foot_a_bearing_from_the_view_becomes_the_keys_of_the_nearest_of_eight_ways(float bearing, PaceKeys keys) =>
        Assert.Equal(keys, PacePlayer.MoveKeys(bearing));

    [Fact]
    public void The_heading_it_steers_for_is_off_by_at_most_eight_degrees()
    {
        // A route dot dead ahead: any steering comes from the error alone, and an error under the dead band
        // leaves the wheels straight; over many decisions both ways and straight all happen, and never a reverse.
        var bot = new PacePlayer(seed: 5);
        var view = new PlayerView { Controls = ShownControls.Vehicle, MapShown = true, MapRange = 80f, Speed = 5f, MapRoute = [new Vector2(0f, 0.9f)] };
        var seen = new HashSet<PaceKeys>();
        for (double t = 0; t < 60; t += Frame) seen.Add(bot.Look(view, t).Keys & (PaceKeys.A | PaceKeys.D | PaceKeys.S));
        Assert.Equal([PaceKeys.None, PaceKeys.A, PaceKeys.D], seen.Order());
    }

    /// <summary>A stunt road seen from the car: a straight painted line, the car <paramref name="aside"/> metres right of it.</summary>
    private static PlayerView Road(float aside, float speed, params SpeedBoard[] boards) => new()
    {
        Controls = ShownControls.Vehicle, OnTrack = true, Speed = speed, SpeedBoards = boards,
        RoadAhead = Enumerable.Range(0, 20).Select(i => new RoadPoint(new Vector3(-aside, 0f, -2f + 5f * i), 5f, i)).ToList(),
    };

    [Fact]
    public void On_a_stunt_road_it_steers_back_to_the_painted_line_in_taps_and_keeps_to_the_boards()
    {
        // Three metres right of the line: left taps, more held than let go, never right; the board passed says
        // 60 km/h, so at 10 m/s the throttle is down.
        var bot = new PacePlayer(seed: 3);
        var view = Road(3f, 10f, new SpeedBoard(0, 60));
        var keys = Enumerable.Range(0, 12).Select(i => bot.Look(view, i * 0.25).Keys).ToList();
        Assert.DoesNotContain(keys, k => k.HasFlag(PaceKeys.D));
        Assert.InRange(keys.Count(k => k.HasFlag(PaceKeys.A)), 6, 12);
        Assert.All(keys.Skip(1), k => Assert.True(k.HasFlag(PaceKeys.W) || k == PaceKeys.None));

        // Too fast for a slower board close ahead: the brake; the same board far off: not yet.
        var near = new PacePlayer(seed: 3);
        var slowNear = Road(0f, 22f, new SpeedBoard(0, 86), new SpeedBoard(3, 40));
        Assert.Contains(Enumerable.Range(0, 4).Select(i => near.Look(slowNear, i * 0.25).Keys), k => k.HasFlag(PaceKeys.S));
        var far = new PacePlayer(seed: 3);
        var slowFar = Road(0f, 22f, new SpeedBoard(0, 86), new SpeedBoard(19, 40));
        Assert.DoesNotContain(Enumerable.Range(0, 4).Select(i => far.Look(slowFar, i * 0.25).Keys), k => k.HasFlag(PaceKeys.S));
    }

    [Fact]
    public void Off_the_stunt_road_or_with_none_of_it_in_sight_it_respawns_once_and_waits_before_again()
    {
        var bot = new PacePlayer(seed: 2);
        var lost = new PlayerView { Controls = ShownControls.Vehicle, OnTrack = true, Speed = 8f };
        var presses = Watch(bot, _ => lost, 0, 5).Where(c => c.Choice.Holds(PaceKeys.R)).Select(c => c.At).ToList();
        Assert.NotEmpty(presses);
        Assert.True(presses[0] >= 2.4, $"respawned after {presses[0]:0.00} s in the air");

        var aside = new PacePlayer(seed: 2);
        var far = Road(12f, 8f, new SpeedBoard(0, 60));
        var held = Watch(aside, _ => far, 0, 1.5).Where(c => c.Choice.Holds(PaceKeys.R)).ToList();
        Assert.Single(held);
    }

    /// <summary>A stunt road seen from the car, dash by dash in running order: metres right, up and ahead of the car.</summary>
    private static PlayerView Seen(float speed, SpeedBoard board, params Vector3[] dashes) => new()
    {
        Controls = ShownControls.Vehicle, OnTrack = true, Speed = speed, SpeedBoards = [board],
        RoadAhead = dashes.Select((p, i) => new RoadPoint(p, 5f, i)).ToList(),
    };

    [Fact]
    public void On_a_stunt_road_it_drives_loops_kickers_and_crests_as_a_player_does()
    {
        // Two seconds of decisions on the same view.
        static List<PaceKeys> Keys(PlayerView view)
        {
            var bot = new PacePlayer(seed: 5);
            return Enumerable.Range(0, 8).Select(i => bot.Look(view, i * 0.25).Keys).ToList();
        }

        // A loop's wall rising a few metres on, the car 2 m off the line and faster than the board: the wheel
        // straight and the throttle held, never the brake.
        var loop = Seen(28f, new SpeedBoard(0, 86), new(-2f, 0f, -2f), new(-2f, 0f, 3f), new(-2f, 0.5f, 8f), new(-2f, 3f, 11f), new(-2f, 7f, 12f));
        Assert.All(Keys(loop), k => Assert.Equal(PaceKeys.W, k));
        // On a kicker (the road in sight ends at a gap 8 m on), well over its board: no brake.
        var kicker = Seen(24f, new SpeedBoard(0, 58), new(0f, 0f, -2f), new(0f, 0f, 3f), new(0f, 1f, 8f), new(0f, -2f, 35f), new(0f, -2f, 40f));
        Assert.DoesNotContain(Keys(kicker), k => k.HasFlag(PaceKeys.S));
        // Over a crest, only a few metres of road in sight, 3 m off its line: the wheel is left alone.
        var crest = Seen(15f, new SpeedBoard(0, 60), new(-3f, 0f, -2f), new(-3f, 0f, 3f), new(-3f, -0.5f, 7f));
        Assert.DoesNotContain(Keys(crest), k => k.HasFlag(PaceKeys.A) || k.HasFlag(PaceKeys.D));
        // The dashes run towards the car: going the wrong way, it asks to be put back.
        var backwards = Seen(10f, new SpeedBoard(0, 60), new(0f, 0f, 8f), new(0f, 0f, 3f), new(0f, 0f, -2f));
        Assert.Contains(Keys(backwards), k => k.HasFlag(PaceKeys.R));
    }

    /// <summary>The types the bot decides with: everything of the player-pace bot but the one reader that fills its view.</summary>
    private static IEnumerable<Type> BotTypes() =>
        typeof(PacePlayer).Assembly.GetTypes().Where(t => t.Namespace == typeof(PacePlayer).Namespace
            && !Readers.Any(r => IsOrInside(t, r)));

    /// <summary>What reads the screen for it and what works its keys: they look at the scene, as they must.</summary>
    private static readonly Type[] Readers = [typeof(PlayerViewReader), typeof(PacePilot)];

    private static bool IsOrInside(Type t, Type outer)
    {
        for (var o = t; o is not null; o = o.DeclaringType)
            if (o == outer) return true;
        return false;
    }

    /// <summary>A scene's object, transform, component or world: what a bot that reads the scene would touch.</summary>
    private static bool SceneType(Type? t)
    {
        if (t is null) return false;
        if (t.IsArray || t.IsByRef || t.IsPointer) return SceneType(t.GetElementType());
        if (t.IsGenericType && t.GetGenericArguments().Any(SceneType)) return true;
        return typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t)
            || typeof(Component).IsAssignableFrom(t) || typeof(World).IsAssignableFrom(t);
    }

    [Fact]
    public void The_bot_reads_no_scene_transforms_nor_anything_else_of_the_scene()
    {
        Assert.NotEmpty(BotTypes());
        Assert.Empty(SceneUse(BotTypes()));
        // The same look over the reader finds what it reads: the check sees scene use where there is some.
        Assert.Contains(SceneUse([typeof(PlayerViewReader)]), p => p.Contains("Transform"));
    }

    private static List<string> SceneUse(IEnumerable<Type> types)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var problems = new List<string>();
        foreach (var type in types.SelectMany(t => t.GetNestedTypes(all).Prepend(t)).Distinct())
        {
            foreach (var f in type.GetFields(all)) if (SceneType(f.FieldType)) problems.Add($"{type.Name}.{f.Name}");
            foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (m is MethodInfo mi && SceneType(mi.ReturnType)) problems.Add($"{type.Name}.{m.Name} returns");
                foreach (var p in m.GetParameters()) if (SceneType(p.ParameterType)) problems.Add($"{type.Name}.{m.Name}({p.Name})");
                if (m.GetMethodBody() is not { } body) continue;
                foreach (var local in body.LocalVariables) if (SceneType(local.LocalType)) problems.Add($"{type.Name}.{m.Name} local");
                foreach (var member in Touched(m, body.GetILAsByteArray()!))
                    if (SceneType(member.DeclaringType) || member is FieldInfo f2 && SceneType(f2.FieldType) || member is MethodInfo r && SceneType(r.ReturnType))
                        problems.Add($"{type.Name}.{m.Name} uses {member.DeclaringType?.Name}.{member.Name}");
            }
        }
        return problems;
    }

    /// <summary>The fields and methods an IL body names (calls, field loads and stores, object creation).</summary>
    private static IEnumerable<MemberInfo> Touched(MethodBase method, byte[] il)
    {
        byte[] withToken = [(byte)OpCodes.Call.Value, (byte)OpCodes.Callvirt.Value, (byte)OpCodes.Newobj.Value,
            (byte)OpCodes.Ldfld.Value, (byte)OpCodes.Ldflda.Value, (byte)OpCodes.Stfld.Value, (byte)OpCodes.Ldsfld.Value, (byte)OpCodes.Stsfld.Value,
            (byte)OpCodes.Ldftn.Value];
        var found = new List<MemberInfo>();
        for (int i = 0; i + 4 < il.Length; i++)
        {
            if (Array.IndexOf(withToken, il[i]) < 0) continue;
            int token = BitConverter.ToInt32(il, i + 1);
            int table = token >>> 24;
            if (table is not (0x04 or 0x06 or 0x0A or 0x2B)) continue;
            try
            {
                var generics = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
                if (method.Module.ResolveMember(token, generics, method.IsGenericMethod ? method.GetGenericArguments() : null) is { } m) found.Add(m);
            }
            catch (ArgumentException)
            {
                // A byte that only looked like an opcode.
            }
        }
        return found;
    }
}
