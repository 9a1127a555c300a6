/*
 * Pins down the JSON form of game actions and the registry that creates, reads and writes them by
 * type id. Round trips through ActionFactory fix the names and order of the fields, and further
 * tests feed it malformed text, unknown ids and classes it must not register. The last group turns
 * hand-written JSON into actions through Received and tries them on a staged duel, comparing
 * snapshots to show that a refused action leaves no trace.
 */
using System.Text.Json;
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.Tests.Model;

public sealed class ActionJsonTests : ModelTest
{
    /// <summary>
    /// The numbers are exaggerated in the sender's favour: free to use, a negative cost, a wide
    /// area and high accuracy. A game that believed them would act differently from one that looks
    /// up the player's own ability.
    /// </summary>
    private const string Ability =
        """{"m_Descriptor":{"id":"XX","name":"N","cost":0,"area":[9,9],"accuracy":9,"dynamicCost":0},"m_Cost":-5}""";

    /// <summary>
    /// Each row lists the type ids that share one set of fields, in the order in which they must be
    /// written.
    /// </summary>
    [Theory]
    [InlineData("SS", "m_TargetCoord m_PreviousCellState")]
    [InlineData("MV", "m_Ability m_FleetIndex m_TargetDestination m_TargetRotation m_StartPosition m_StartRotation")]
    [InlineData("SR MN RD", "m_Ability m_TargetCoord")]
    [InlineData("BB", "m_Ability m_TargetCoord m_AttackedCoords m_PreviousCellStates")]
    [InlineData("TM", "m_NumMinesTriggered m_Locations m_PreviousCellStates")]
    [InlineData("AS", "m_TargetCoord m_Horizontal m_Ability m_AttackedCoords m_PreviousCellStates")]
    [InlineData("TP", "m_Ability m_TargetCoord m_AttackedCoords m_PreviousCellStates m_Direction")]
    [InlineData("SV", "m_TargetCoords m_Ability m_PreviousCellStates")]
    [InlineData("PS", "m_TargetCoords m_PreviousCellStates m_Horizontal m_Ability")]
    [InlineData("SU", "m_TargetCoord m_Ability m_AttackedCoords m_PreviousCellStates")]
    [InlineData("SH CV GP NM DC", "m_Ability m_TargetCoords")]
    [InlineData("JM", "m_Ability")]
    [InlineData("ET FG", "")]
    [InlineData("DS", "shipFleetIndex")]
    [InlineData("EG", "m_WinnerPlayerId")]
    [InlineData("SE GE", "m_Energy m_Reason")]
    [InlineData("BM AC", "m_Ability m_TargetCoords m_CenterCoord m_PreviousCellStates")]
    public void EachActionWritesItsFieldsInWireOrder(string typeIds, string fields)
    {
        foreach (var typeId in typeIds.Split())
        {
            // The input has only a type id, so the remaining fields take their defaults and still
            // have to appear in the output.
            using var written = JsonDocument.Parse(ActionFactory.Serialise(ActionFactory.Deserialise($$"""{"tid":"{{typeId}}"}""")!)!);
            // The parser yields fields in document order, which is what makes this an order check.
            // Trim removes the space left over when a row has no extra fields.
            Assert.Equal($"tid pid {fields}".Trim(), string.Join(' ', written.RootElement.EnumerateObject().Select(field => field.Name)));
        }
    }

    [Fact]
    public void ValuesAndChainsHaveTheirExactForm()
    {
        var duel = Duel.Staged();

        // A chain holds each action as a string, not as a nested object, so the quotes inside are
        // escaped.
        Assert.Equal(
            """{"chain":["{\"tid\":\"SS\",\"pid\":\"player1\",\"m_TargetCoord\":{\"x\":3,\"y\":7},\"m_PreviousCellState\":0}"]}""",
            ActionFactory.Serialise(duel.Shoot(3, 7).GetActionsList()));
        // A raw string cannot begin with a quote right after its delimiter, so two of the pieces
        // start with a space that TrimStart removes. It applies to its own piece only, before the
        // pieces are joined.
        Assert.Equal(
            """{"tid":"AS","pid":"p","m_TargetCoord":{"x":1,"y":2},"m_Horizontal":true,"m_Ability":{"m_Descriptor":{"id":"AS","""
            + """ "name":"N","cost":3,"area":[3,3],"accuracy":2,"dynamicCost":4},"m_Cost":3},""".TrimStart()
            + """ "m_AttackedCoords":[],"m_PreviousCellStates":[]}""".TrimStart(),
            ActionFactory.Serialise(new ActionAirStrike("p", duel.Ability("AS"), new Coord(1, 2), horizontal: true)));
    }

    [Fact]
    public void AnActionCanBeBuiltFromItsTypeIdAndArguments()
    {
        var duel = Duel.Staged();

        duel.Play(ActionFactory.CreateInstance("AS", Duel.One, duel.Ability("AS"), new Coord(0, 2), true));
        // The surplus argument must do no harm: the turn still passes to the second player.
        duel.Play(ActionFactory.CreateInstance("ET", Duel.One, "ignored"));

        Assert.Equal((1, Duel.Two), (duel.Defender.GetNumShips(), duel.Game.currentPlayerTurn));
        // A cell name in place of a coordinate is refused when the action is built, so a wrongly
        // typed argument does not reach the game.
        Assert.Throws<ArgumentException>(() => ActionFactory.CreateInstance("SV", Duel.One, duel.Ability("SV"), "B4"));
        // The base class has a type id too, but it is not among the registered ones.
        Assert.Throws<InvalidOperationException>(() => ActionFactory.CreateInstance(GameAction.TYPE_ID, Duel.One));
    }

    [Theory]
    [InlineData(typeof(Ability), "Type 'Norvane.Data.Ability' is not a Subclass of GameAction")]
    [InlineData(typeof(WithoutTypeId), "Type '$+WithoutTypeId' does not have a public static string TYPE_ID")]
    [InlineData(typeof(WithTypeIdOnly), "Type '$+WithTypeIdOnly' does not implement public static CreateInstance")]
    [InlineData(typeof(WithoutReader), "Type '$+WithoutReader' does not implement public static DeserialiseJson")]
    [InlineData(typeof(WithoutWriter), "Type '$+WithoutWriter' does not implement public static SerialiseJson")]
    [InlineData(typeof(ActionSingleShot), "Another type with TYPE_ID 'SS' is already registered")]
    [InlineData(typeof(Complete), "Another type with TYPE_ID 'SS' is already registered")]
    public void AClassIsRegisteredOnlyWithItsOwnStaticsAndAFreeTypeId(Type type, string fault)
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => ActionFactory.RegisterType(type));

        // The dollar sign stands for this class's full name, and the plus sign is how reflection
        // separates a nested type from its outer one.
        Assert.Equal("Unable to Register ActionType: " + fault.Replace("$", typeof(ActionJsonTests).FullName), refusal.Message);
        // Listing the ids after the refusal shows that a rejected type leaves no entry behind and
        // does not disturb the order.
        Assert.Equal(
            "SS MV SR BB MN TM AS TP SV PS SU RD SH CV JM GP NM DC ET DS FG EG SE GE BM AC",
            string.Join(' ', ActionFactory.TypeIds));
    }

    [Fact]
    public void AnUnregisteredActionIsWrittenAsNothingAndLeavesItsPlaceInAChainEmpty()
    {
        Host.AllowError("Unknown Action with type 'ZZ'");
        // The class is a registered one, but the instance carries an unknown id, so writing must
        // go by the id and not by the class.
        var stranger = new ActionEndTurn(Duel.One) { tid = "ZZ" };

        Assert.Null(ActionFactory.Serialise(stranger));
        // The empty string keeps the position, so the action behind it remains the second entry.
        Assert.Equal(
            """{"chain":["","{\"tid\":\"ET\",\"pid\":\"player1\"}"]}""",
            ActionFactory.Serialise([stranger, new ActionEndTurn(Duel.One)]));
    }

    [Theory]
    [InlineData("""{"tid":"ZZ"}""", "Unknown Action with type 'ZZ'")]
    [InlineData("sunk", "Unable to parse JSON as a GameAction")]
    [InlineData("""{"tid":"SS","m_TargetCoord":[]}""", "Unable to parse JSON as a GameAction")]
    public void TextThatIsNoActionIsLoggedAndDropped(string json, string error)
    {
        Host.AllowError(error);

        Assert.Null(ActionFactory.Deserialise(json));
        Assert.True(Host.Logged(error));
    }

    /// <summary>
    /// Each row breaks one action in its own way: a torpedo direction of zero or on the diagonal, a
    /// start off the board, indices out of range, or missing abilities and targets. 65536 is there
    /// because cutting it to 16 bits would give 0, a valid column.
    /// </summary>
    [Theory]
    [InlineData("'tid':'TP','m_Ability':$A,'m_TargetCoord':{'x':0,'y':5},'m_Direction':{'x':0,'y':0}")]
    [InlineData("'tid':'TP','m_Ability':$A,'m_TargetCoord':{'x':0,'y':5},'m_Direction':{'x':1,'y':1}")]
    [InlineData("'tid':'TP','m_Ability':$A,'m_TargetCoord':{'x':-1,'y':5},'m_Direction':{'x':1,'y':0}")]
    [InlineData("'tid':'SS','m_TargetCoord':{'x':65536,'y':0}")]
    [InlineData("'tid':'GE','pid':'nobody','m_Energy':5")]
    [InlineData("'tid':'EG','m_WinnerPlayerId':'nobody'")]
    [InlineData("'tid':'DS','shipFleetIndex':7")]
    [InlineData("'tid':'MV','m_Ability':$A,'m_FleetIndex':7,'m_TargetDestination':{'x':5,'y':5}")]
    [InlineData("'tid':'MV','m_Ability':$A,'m_FleetIndex':0,'m_TargetDestination':{'x':5,'y':5},'m_TargetRotation':9")]
    [InlineData("'tid':'TM','m_Locations':[{'x':0,'y':0},{'x':10,'y':0}]")]
    [InlineData("'tid':'TM'")]
    [InlineData("'tid':'JM'")]
    [InlineData("'tid':'JM','m_Ability':null")]
    [InlineData("'tid':'CV','m_Ability':$A")]
    [InlineData("'tid':'PS','m_Ability':$A")]
    [InlineData("'tid':'SV','m_Ability':$A,'m_TargetCoords':[{'x':0,'y':0},{'x':1,'y':0},{'x':2,'y':0}]")]
    [InlineData("'tid':'BM','m_Ability':$A,'m_TargetCoords':[{'x':0,'y':0},{'x':1,'y':0},{'x':2,'y':0}]")]
    [InlineData("'tid':'AC','m_Ability':$A,'m_TargetCoords':[{'x':0,'y':0},{'x':8,'y':8}]")]
    [InlineData("'tid':'BM','m_Ability':$A,'m_TargetCoords':[]")]
    public void AMalformedActionFromAPeerChangesNothing(string fields)
    {
        var duel = Duel.Staged();
        var before = duel.Snapshot();

        Assert.NotEqual(EActionErrorCode.None, duel.Try(Received(fields)));
        // An error code alone would not be enough, since an action could fail halfway. The equal
        // snapshots show that it was refused before altering the duel.
        Assert.Equal(before, duel.Snapshot());
    }

    [Fact]
    public void AnAbilityThatThePlayerLacksIsRefusedWhateverTheActionCarries()
    {
        var duel = Duel.Staged();
        // Every ship loses its abilities, so the only ability in play is the one described in the
        // JSON.
        Array.ForEach(duel.Attacker.fleet, ship => ship.abilities = []);
        var before = duel.Snapshot();

        // The ability's own rule comes after the target rules, so a target that they refuse is refused first.
        foreach (var typeId in "MV SR BB MN AS TP SV PS SU RD SH CV JM GP NM DC BM AC".Split())
        {
            // The text has both a single target and a list of one, so the same line serves actions
            // that read either field. Doubled braces produce literal ones in an interpolated
            // string.
            var action = Received($"'tid':'{typeId}','m_Ability':$A,'m_TargetCoord':{{'x':5,'y':5}},'m_TargetCoords':[{{'x':5,'y':5}}]");
            Assert.NotEqual(EActionErrorCode.None, duel.Try(action));
        }

        Assert.Equal(before, duel.Snapshot());
    }

    [Fact]
    public void APeerPaysWhatItsOwnAbilityCosts()
    {
        var duel = Duel.Staged();

        duel.Play(Received("'tid':'JM','m_Ability':$A"));

        // The duel starts with 20 energy. If the carried cost of -5 were charged the player would
        // end at 25, so this result shows that the price comes from the ability on its own ship.
        Assert.Equal(20 - Duel.Cost, duel.Attacker.Energy);
    }

    /// <summary>
    /// It still inherits the base class's type id, yet registration refuses it, so an inherited id
    /// does not count as its own.
    /// </summary>
    private sealed class WithoutTypeId : GameAction;

    // Each fixture has one more of the statics that registration asks for, so each refusal shows that the checks run in order.
    private sealed class WithTypeIdOnly : GameAction
    {
        public new const string TYPE_ID = "SS";
    }

    private sealed class WithoutReader : GameAction
    {
        public new const string TYPE_ID = "SS";

        public static new GameAction CreateInstance(string pid, object?[] args) => new WithoutReader();
    }

    private sealed class WithoutWriter : GameAction
    {
        public new const string TYPE_ID = "SS";

        public static new GameAction CreateInstance(string pid, object?[] args) => new WithoutWriter();

        public static new GameAction DeserialiseJson(string json) => new WithoutWriter();
    }

    /// <summary>
    /// It has all the required statics, so its refusal can only come from the id that is already
    /// taken.
    /// </summary>
    private sealed class Complete : GameAction
    {
        public new const string TYPE_ID = "SS";

        public static new GameAction CreateInstance(string pid, object?[] args) => new Complete();

        public static new GameAction DeserialiseJson(string json) => new Complete();

        public static new string SerialiseJson(GameAction action) => "";
    }

    /// <summary>
    /// Rows use single quotes for legibility. They are converted before the ability is inserted,
    /// whose text already has double quotes. The result must be readable, because Deserialise
    /// returns null otherwise and the test would have no action to try.
    /// </summary>
    private static GameAction Received(string fields) =>
        ActionFactory.Deserialise($"{{'pid':'player1',{fields}}}".Replace('\'', '"').Replace("$A", Ability))!;
}
