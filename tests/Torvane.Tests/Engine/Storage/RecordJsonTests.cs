using Torvane.Engine.Storage;

namespace Torvane.Tests.Engine.Storage;

public sealed class RecordJsonTests
{
    private const string NewGarage =
        """{"m_version":2,"Name":"","Open":true,"Kind":4,"Car":{"Price":0,"Wheels":[]},"Spares":[],"Prices":""" +
        """{"keys":[1],"values":[10]}}""";

    [Fact]
    public void Stored_fields_are_written_base_first_and_nothing_is_null() =>
        Assert.Equal(NewGarage, RecordJson.Write<Versioned>(new Garage()));

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"m_version":null,"Name":null,"Car":null,"Spares":null,"Prices":null}""")]
    [InlineData("""{"Unknown":[{"Open":false}],"Car":{"Wheels":null},"m_cache":9,"m_version":2}""")]
    public void Missing_members_keep_their_value_at_creation_and_exist(string json)
    {
        var garage = RecordJson.Read<Garage>(json);

        Assert.Equal("", garage.Name);
        Assert.Empty(garage.Spares!);
        Assert.Empty(garage.Car!.Wheels!);
        Assert.Equal(5, garage.Cache);
        Assert.Equal(NewGarage, RecordJson.Write(garage));
    }

    [Fact]
    public void A_record_reads_back_the_same_with_shared_parts_as_separate_copies()
    {
        var car = new Car { Price = 3, Wheels = [new Wheel { Size = 0.1f, Seed = uint.MaxValue }] };
        var original = new Garage { Name = "\"Жук\"\n", Kind = (Kind)6, Car = car, Spares = [car], Prices = { [7] = 8 } };
        var json = RecordJson.Write(original);

        var garage = RecordJson.Read<Garage>(json);

        Assert.Equal(("\"Жук\"\n", (Kind)6, 8), (garage.Name, garage.Kind, garage.Prices[7]));
        Assert.Equal(car.Wheels, garage.Spares![0].Wheels);
        Assert.NotSame(garage.Car, garage.Spares[0]);
        Assert.Equal(json, RecordJson.Write(garage));
    }

    [Fact]
    public void A_null_element_is_read_as_a_new_record() =>
        Assert.Empty(RecordJson.Read<Garage>("""{"Spares":[null]}""").Spares![0].Wheels!);

    [Theory]
    [InlineData(0.1 + 0.2)]
    [InlineData(1e-45)]
    [InlineData(double.MaxValue)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    public void Numbers_read_back_unchanged(double number)
    {
        var json = RecordJson.Write(new Car { Price = number, Wheels = [new Wheel { Size = (float)number }] });

        var car = RecordJson.Read<Car>(json);

        Assert.Equal((number, (float)number), (car.Price, car.Wheels![0].Size));
    }

    [Theory]
    [InlineData("", "Garage: not valid JSON")]
    [InlineData("""{"Name":"a"} x""", "Garage: not valid JSON")]
    [InlineData("null", "Garage: expected an object, found null")]
    [InlineData("""{"Car":[]}""", "Garage.Car: expected an object")]
    [InlineData("""{"Spares":{}}""", "Garage.Spares: expected an array")]
    [InlineData("""{"Name":"\ud83d"}""", "Garage.Name: expected a text")]
    [InlineData("""{"Kind":"Large"}""", "Garage.Kind: expected an integer")]
    [InlineData("""{"m_version":3000000000}""", "Garage.m_version: expected an integer")]
    [InlineData("""{"m_version":1.5}""", "Garage.m_version: expected an integer")]
    [InlineData("""{"Spares":[{},{"Price":"x"}]}""", "Garage.Spares[1].Price: expected a number, found \"x\"")]
    [InlineData("""{"Prices":{"keys":[1,2],"values":[1]}}""", "Garage.Prices: 2 keys, 1 values")]
    [InlineData("""{"Prices":{"keys":[1,1],"values":[1,2]}}""", "Garage.Prices: An item with the same key")]
    public void A_malformed_text_is_refused_with_the_place_and_the_reason(string json, string message) =>
        Assert.StartsWith(message, Assert.Throws<RecordFormatException>(() => RecordJson.Read<Garage>(json)).Message);

    [Fact]
    public void A_type_that_would_lose_its_content_or_never_end_is_refused()
    {
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new Dictionary<int, int> { [1] = 2 }));
        Assert.Throws<NotSupportedException>(() => RecordJson.Read<Chain>("{}"));
    }

    private enum Kind
    {
        Large = 4,
    }

    private struct Wheel
    {
        public float Size;
        public uint Seed;
    }

    private class Versioned
    {
        [Stored] private int m_version = 2;

        public int Version => m_version;
    }

    private sealed class Garage : Versioned
    {
        public string? Name;
        public bool Open = true;
        public Kind Kind = Kind.Large;
        public Car? Car;
        public List<Car>? Spares;
        public PriceTable Prices = new() { [1] = 10 };
        public Action? Changed;
        private int m_cache = 5;

        public int Cache => m_cache;
    }

    private sealed class Car
    {
        public double Price;
        public Wheel[]? Wheels;
    }

    private sealed class Chain
    {
        public Chain? Next;
    }

    private sealed class PriceTable : Table<int, int>;

    private class Table<TKey, TValue> : Dictionary<TKey, TValue>, IStorageHooks where TKey : notnull
    {
        [Stored] private List<TKey> keys = [];
        [Stored] private List<TValue> values = [];

        public void BeforeWrite() => (keys, values) = ([.. Keys], [.. Values]);

        public void AfterRead()
        {
            Clear();
            if (keys.Count != values.Count)
                throw new InvalidOperationException($"{keys.Count} keys, {values.Count} values");
            foreach (var (key, value) in keys.Zip(values))
                Add(key, value);
        }
    }
}
