using System.Reflection;
using Norvane.Data;
using Norvane.Network;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

/// <summary>A peer that sends made-up messages of every class, every few frames, while the other device plays on.</summary>
public sealed class HostilePeerTests : TogetherTest
{
    private static readonly ConstructorInfo[] s_Messages = [.. typeof(NorvaneMessage).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(NorvaneMessage)))
        .Select(type => type.GetConstructors().Single())];

    private static readonly int[] s_Numbers = [-1, 0, 1, 2, 3, 5, 17, 99, int.MinValue, int.MaxValue];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MadeUpMessagesBreakNoScreenOfTheDeviceThatGetsThem(bool inMatch)
    {
        var (ada, ben) = Table.Friends(EGameMode.Commanders);
        Array.ForEach(["Dropped", "Refused a received fleet", "Unknown Action"], ada.Host.AllowError);
        if (inMatch)
            Table.PlayUntil(() => ada.Matches.Count > 0 && ben.Matches.Count > 0);
        else
            Table.PlayTo<HeadToHeadMenu>(ada, ben);

        var random = new Random(3);
        string?[] texts =
        [
            ben.UserId, ada.UserId, null, "", "ENG", "CLA", "BalticSea", "../ENG", "{}", """{"chain":["{}"]}""",
            $$"""{"m_Id":"{{ben.UserId}}"}""", new string('x', 300),
        ];

        // One message in three frames: the match reads one a frame on its opponent's turn, and a fuller queue would drop the real ones.
        for (var frame = 0; frame < 15_000 && ben.RoomName is not null && !(inMatch && ada.Match.m_Ended); frame++)
        {
            if (frame % 3 == 0)
                ben.Forge(Make(random, texts));
            Table.Play();
        }

        if (inMatch)
        {
            Table.PlayUntil(() => ada.Match.m_Ended && ben.Match.m_Ended);
            Assert.Equal(Describe(ada.Match), Describe(ben.Match));
        }
    }

    /// <summary>A message of any class, its ids mostly the sender's own, and its other fields drawn from odd and ordinary values.</summary>
    private static NorvaneMessage Make(Random random, string?[] texts)
    {
        var constructor = s_Messages[random.Next(s_Messages.Length)];
        return (NorvaneMessage)constructor.Invoke([.. constructor.GetParameters().Select(Value)]);

        object? Value(ParameterInfo parameter) => parameter.ParameterType switch
        {
            var type when type == typeof(bool) => random.Next(2) == 0,
            var type when type == typeof(string) && parameter.Name is "playerId" or "hostId" && random.Next(4) > 0 => texts[0],
            var type when type == typeof(string) => Pick(texts),
            var type when type == typeof(string[]) => random.Next(3) == 0 ? null : texts.Where(_ => random.Next(3) == 0).ToArray(),
            var type when type.IsEnum => Enum.ToObject(type, Pick(s_Numbers)),
            _ => Pick(s_Numbers),
        };

        T Pick<T>(T[] values) => values[random.Next(values.Length)];
    }
}
