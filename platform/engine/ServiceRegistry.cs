using System.Collections.Concurrent;

namespace Ondrel.Engine;

/// <summary>One object for each type. Any thread may ask for one.</summary>
internal sealed class ServiceRegistry
{
    private readonly ConcurrentDictionary<Type, object> _byType = new();
    private readonly Stack<IDisposable> _disposables = new();
    private readonly Lock _gate = new();

    public T? Find<T>()
        where T : class => _byType.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T GetOrCreate<T>()
        where T : class, new()
    {
        if (Find<T>() is { } known)
            return known;

        lock (_gate)
            return Find<T>() ?? Set(new T());
    }

    public T Set<T>(T service)
        where T : class
    {
        lock (_gate)
        {
            _byType[typeof(T)] = service;
            if (service is IDisposable disposable && !_disposables.Contains(disposable))
                _disposables.Push(disposable);
        }

        return service;
    }

    /// <summary>The newest goes first, since it may still need the older ones.</summary>
    public void DisposeAll()
    {
        while (_disposables.TryPop(out var service))
            Log.Guard(service.Dispose);
    }
}
