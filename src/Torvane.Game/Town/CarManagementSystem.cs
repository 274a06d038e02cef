using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.Town;

/// <summary>Keeps a few cars driving along the city's street, in both directions.</summary>
public sealed class CarManagementSystem : Component
{
    /// <summary>The share of the street, at each end, in which no car stands at the start.</summary>
    private const float PrewarmMargin = 0.1f;

    /// <summary>The fewest seconds between two cars from one end.</summary>
    [Wired] private float m_spawnTimeMin = 1;

    /// <summary>The most seconds between two cars from one end.</summary>
    [Wired] private float m_spawnTimeMax = 2;

    /// <summary>The lowest speed, in world units a second.</summary>
    [Wired] private float m_carSpeedMin = 1;

    /// <summary>The highest speed, in world units a second.</summary>
    [Wired] private float m_carSpeedMax = 1;

    /// <summary>Each new car is a copy of one of these.</summary>
    [Wired] private List<CarDecor> m_carTemplates = [];

    /// <summary>The most cars that drive at once.</summary>
    [Wired] private int m_maxVisibleCars = 4;

    [Wired] private CarDecorSpawner m_leftSpawner = null!;
    [Wired] private CarDecorSpawner m_rightSpawner = null!;

    private readonly List<CarDecor> m_spawnedCars = [];
    private bool m_carsVisible = true;

    private float LeftX => m_leftSpawner.Owner.Position.X;

    private float RightX => m_rightSpawner.Owner.Position.X;

    private bool HasRoom => m_spawnedCars.Count < m_maxVisibleCars;

    /// <summary>Hidden cars drive on.</summary>
    public void SetCarsVisible(bool flag)
    {
        m_carsVisible = flag;
        foreach (var car in m_spawnedCars)
            car.SetVisible(flag);
    }

    /// <summary>Places the cars that are already under way when the city is first seen.</summary>
    public void Prewarm()
    {
        var total = Chance.CosmeticRange(0, m_maxVisibleCars);
        var fromLeft = Chance.CosmeticRange(0, total);
        var margin = (RightX - LeftX) * PrewarmMargin;
        for (var i = 0; i < total; i++)
        {
            var x = Chance.CosmeticRange(LeftX + margin, RightX - margin);
            if (i < fromLeft)
                CreateLeftCar(x);
            else
                CreateRightCar(x);
        }
    }

    protected override void OnCreate() => Prewarm();

    protected override void OnEnable()
    {
        CarDecor.FinishedMovingAction += OnCarMovingFinished;
        m_leftSpawner.SpawnAction += OnSpawnLeftTry;
        m_rightSpawner.SpawnAction += OnSpawnRightTry;
        m_leftSpawner.Init(m_spawnTimeMin, m_spawnTimeMax);
        m_rightSpawner.Init(m_spawnTimeMin, m_spawnTimeMax);
        m_leftSpawner.Run();
        m_rightSpawner.Run();
    }

    protected override void OnDisable()
    {
        CarDecor.FinishedMovingAction -= OnCarMovingFinished;
        m_leftSpawner.SpawnAction -= OnSpawnLeftTry;
        m_rightSpawner.SpawnAction -= OnSpawnRightTry;
    }

    private void OnSpawnLeftTry()
    {
        if (HasRoom)
            CreateLeftCar(LeftX);
    }

    private void OnSpawnRightTry()
    {
        if (HasRoom)
            CreateRightCar(RightX);
    }

    private void CreateLeftCar(float x) => CreateCar(m_leftSpawner, x, direction: 1, distance: RightX - x);

    private void CreateRightCar(float x) => CreateCar(m_rightSpawner, x, direction: -1, distance: x - LeftX);

    private void CreateCar(CarDecorSpawner spawner, float x, int direction, float distance)
    {
        var car = Chance.CosmeticPick(m_carTemplates).Instantiate(spawner.Owner);
        car.Owner.Position = spawner.Owner.Position with { X = x };
        car.SetVisible(m_carsVisible);
        car.Init(direction * Chance.CosmeticRange(m_carSpeedMin, m_carSpeedMax), distance);
        m_spawnedCars.Add(car);
        car.StartMoving();
    }

    private void OnCarMovingFinished(CarDecor car) => m_spawnedCars.Remove(car);
}
