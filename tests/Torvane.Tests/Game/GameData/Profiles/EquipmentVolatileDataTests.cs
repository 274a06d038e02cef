/*
 * Checks that a part record is written back exactly as it was read, and that its equality looks at
 * Id and nothing else.
 */
using Torvane.Engine.Storage;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.GameData.Profiles;

public sealed class EquipmentVolatileDataTests
{
    [Fact]
    public void A_part_record_keeps_its_stored_form_and_is_compared_by_id_alone()
    {
        const string Stored = """{"m_level":2,"Id":7,"Type":8,"ConcreteType":"Wheel2","Stage":6,"XP":1.5,"Seed":"""
            + """{"s0":1,"s1":2,"s2":3,"s3":4},"EnergyPoints":5}""";

        var part = RecordJson.Read<EquipmentVolatileData>(Stored);

        Assert.Equal(Stored, RecordJson.Write(part));
        Assert.True(part == new EquipmentVolatileData { Id = 7 });
        // Level, stage and seed still differ from Null here, so only the Id can make them equal.
        Assert.True(part with { Id = 0 } == EquipmentVolatileData.Null);
        Assert.True(part != EquipmentVolatileData.Null);
    }
}
