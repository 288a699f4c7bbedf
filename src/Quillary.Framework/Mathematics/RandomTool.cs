namespace Quillary.Framework.Mathematics;

/// <summary>Weighted draws. For rolls and shuffles see <see cref="RandomTools"/>.</summary>
public static class RandomTool
{
    /// <summary>Draws items in proportion to their weights. An item without weight is drawn only when none has any.</summary>
    public sealed class WeightedRandom<T>
    {
        readonly List<T> items = [];
        readonly List<float> weights = [];
        float totalWeight;

        public void AddItem(T item, float weight)
        {
            items.Add(item);
            weights.Add(weight);
            totalWeight += weight;
        }

        /// <summary>The default value when nothing was added.</summary>
        public T? GetRandomItem() => items.Count == 0 ? default : ItemAt(Rng.Range(0f, totalWeight));

        /// <summary>The item that a draw from 0 to the total weight lands on.</summary>
        public T ItemAt(float draw)
        {
            var sum = 0f;
            var lastWeighted = 0;
            for (var i = 0; i < items.Count; i++)
            {
                sum += weights[i];
                if (weights[i] <= 0) continue;
                if (draw <= sum) return items[i];
                lastWeighted = i;
            }

            return items[lastWeighted];
        }
    }
}
