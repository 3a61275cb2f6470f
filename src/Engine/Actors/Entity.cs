namespace Lumetra.Engine.Actors;

/// <summary>A handle to the records of one actor; a released entity is no longer alive.</summary>
public readonly record struct Entity(int Id, int Version)
{
    public static readonly Entity None = new(0, 0);
}

/// <summary>Hands out entities and remembers which are alive.</summary>
public sealed class Entities
{
    private readonly List<int> versions = [0];
    private readonly Stack<int> free = new();
    private readonly List<IStorage> storages = [];

    public Entity Create()
    {
        if (free.TryPop(out var id))
            return new Entity(id, versions[id]);
        versions.Add(1);
        return new Entity(versions.Count - 1, 1);
    }

    public bool IsAlive(Entity e) => e.Id > 0 && e.Id < versions.Count && versions[e.Id] == e.Version;

    /// <summary>Frees the entity: every storage forgets its records, and the handle is dead.</summary>
    public void Release(Entity e)
    {
        if (!IsAlive(e))
            return;
        foreach (var s in storages)
            s.Forget(e);
        versions[e.Id]++;
        free.Push(e.Id);
    }

    /// <summary>The one storage of a record type, made on first use.</summary>
    public Storage<T> Storage<T>()
        where T : class, new()
    {
        foreach (var s in storages)
        {
            if (s is Storage<T> typed)
                return typed;
        }
        var made = new Storage<T>(this);
        storages.Add(made);
        return made;
    }
}

internal interface IStorage
{
    void Forget(Entity e);
}

/// <summary>The records of one type, at most one per entity.</summary>
public sealed class Storage<T> : IStorage
    where T : class, new()
{
    private readonly Entities entities;
    private readonly Dictionary<int, T> records = [];

    internal Storage(Entities entities) => this.entities = entities;

    /// <summary>The entity's record; a new empty one when it has none yet.</summary>
    public T Get(Entity e)
    {
        if (!records.TryGetValue(e.Id, out var r) || !entities.IsAlive(e))
        {
            r = new T();
            if (entities.IsAlive(e))
                records[e.Id] = r;
        }
        return r;
    }

    public bool Has(Entity e) => entities.IsAlive(e) && records.ContainsKey(e.Id);

    public void Set(Entity e, T record)
    {
        if (entities.IsAlive(e))
            records[e.Id] = record;
    }

    void IStorage.Forget(Entity e) => records.Remove(e.Id);
}
