using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.MoreApps;

/// <summary>
/// The more-apps list: rows made from a template under the content object, one under the other; the
/// content grows with the rows so its scroll view can reach them all.
/// </summary>
public class MoreAppsScrollController : Behaviour
{
    public SceneObject? _itemPrefab;
    public SceneObject? _fitter;
    public float rowHeight = 200f;
    /// <summary>Where the list's top edge sits in the content's parent.</summary>
    public float top;
    public int _itemCount;

    private readonly List<SceneObject> _rows = new();

    public int ItemCount => _itemCount;

    protected override void OnCreate()
    {
        if (_itemPrefab.Exists()) _itemPrefab!.SetActive(false);
    }

    public void AddItem(ItemContainer item)
    {
        if (!_itemPrefab.Exists() || !_fitter.Exists())
        {
            World.Log.Warn("more apps: the list has no row template or content; the row is not added");
            return;
        }
        var row = World.Instantiate(_itemPrefab!, _fitter);
        row.Name = "Item" + _itemCount;
        row.LocalScale = Vector3.One;
        var view = row.Get<ItemView>();
        if (view != null)
        {
            if (view.appName.Exists()) view.appName!.Value = item.appName;
            if (view.icon.Exists())
            {
                if (item.iconFile != null) IconTexture.Show(view.icon!.Object, item.iconFile, World.Log);
                else view.icon!.Sprite = item.sprite;
            }
            if (view.btn.Exists() && item.btnAction is { } action) view.btn!.Clicked += _ => action();
        }
        row.SetActive(true);
        _rows.Add(row);
        _itemCount++;
        Fit();
    }

    public void ClearList()
    {
        _itemCount = 0;
        if (_fitter.Exists())
            foreach (var child in _fitter!.Children.ToList()) World.Destroy(child);
        _rows.Clear();
        Fit();
    }

    // The content is as tall as its rows, its top edge at the list's top, the rows one under the other.
    private void Fit()
    {
        if (!_fitter.Exists()) return;
        var height = rowHeight * Math.Max(1, _rows.Count);
        _fitter!.RectSize = new Vector2(_fitter.RectSize?.X ?? 0f, height);
        _fitter.LocalPosition = new Vector3(_fitter.LocalPosition.X, top - height / 2f, 0);
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].LocalPosition = new Vector3(0, height / 2f - rowHeight * (i + 0.5f), 0);
    }
}
