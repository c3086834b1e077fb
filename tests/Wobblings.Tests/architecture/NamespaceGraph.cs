/*
 * Turns the per-type dependencies of one assembly into a directed graph of its namespaces. The
 * constructor fills the graph, adding a node for each namespace it meets; UsedBy and Cycles then
 * only read it. Cycles reports groups as sorted text, which callers compare with lists written in
 * the same form.
 */
namespace Wobblings.Tests.Architecture;

/// <summary>Which namespace of one assembly uses which other namespace of it, and the cycles that makes.</summary>
internal sealed class NamespaceGraph
{
    private readonly Dictionary<string, SortedSet<string>> _uses = [];

    public NamespaceGraph(string assembly, IEnumerable<TypeDependencies> types)
    {
        foreach (TypeDependencies type in types)
        {
            // Fetched before the uses are looked at, so a namespace that uses no other still
            // becomes a node.
            SortedSet<string> used = Edges(type.Namespace);
            foreach ((string usedAssembly, string usedNamespace, _) in type.Uses)
            {
                if (usedAssembly == assembly && usedNamespace != type.Namespace)
                {
                    used.Add(usedNamespace);
                    // Called for its side effect: a namespace that is only used gets an empty set,
                    // because Visit indexes _uses without checking for the key.
                    Edges(usedNamespace);
                }
            }
        }
    }

    /// <summary>The namespaces <paramref name="from"/> uses.</summary>
    public IReadOnlySet<string> UsedBy(string from) => _uses.TryGetValue(from, out SortedSet<string>? used) ? used : new SortedSet<string>();

    /// <summary>Every group of namespaces that reach each other through their uses, as "A, B, C" (sorted), largest first.</summary>
    public List<string> Cycles()
    {
        // Tarjan's strongly connected components; a component of one namespace is no cycle.
        var index = new Dictionary<string, int>();
        // The smallest index known to be reachable from a node among those still on the stack; it
        // equals the node's own index only at the root of a component.
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var cycles = new List<List<string>>();
        int next = 0;

        void Visit(string node)
        {
            index[node] = low[node] = next++;
            stack.Push(node);
            onStack.Add(node);
            foreach (string used in _uses[node])
            {
                if (!index.TryGetValue(used, out int usedIndex))
                {
                    Visit(used);
                    low[node] = Math.Min(low[node], low[used]);
                }
                else if (onStack.Contains(used))
                {
                    // A visited node that has left the stack belongs to a finished component and
                    // is ignored, since it cannot lead back here.
                    low[node] = Math.Min(low[node], usedIndex);
                }
            }
            // With A and B using each other, A gets index 0 and B index 1. B sees A on the stack,
            // so its low becomes 0 and it returns, staying on the stack. A keeps low 0, is the
            // root, and pops both as "A, B".
            if (low[node] != index[node])
            {
                return;
            }
            var component = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                component.Add(member);
            }
            while (member != node);
            if (component.Count > 1)
            {
                cycles.Add(component);
            }
        }

        // Sorted so that the walk, and with it the order of groups of equal size, is the same on
        // each run.
        foreach (string node in _uses.Keys.Order())
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }
        return cycles.OrderByDescending(cycle => cycle.Count).Select(cycle => string.Join(", ", cycle.Order())).ToList();
    }

    private SortedSet<string> Edges(string from)
    {
        if (!_uses.TryGetValue(from, out SortedSet<string>? used))
        {
            used = [];
            _uses[from] = used;
        }
        return used;
    }
}
