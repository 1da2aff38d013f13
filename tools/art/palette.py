"""The art's named colours: every module draws with these, so a room matches the rooms beside it.

A new colour gets a name here first (grouped by family, light to dark); a module's own constants
name what a colour is for (WOOD = HONEY_WOOD) rather than repeating its hex.
"""

# Outline and ink
OUTLINE = '#3b2a4a'     # the plum outline every shape wears
DUSK = '#4d4059'

# Whites and creams
WHITE = '#ffffff'
CREAM = '#fdfaf3'
IVORY = '#fdf3e2'
LINEN = '#fbf4e6'
VANILLA = '#fff4de'
BUTTER = '#fde6b0'
SAND = '#f7e3c0'

# Yellows and oranges
LEMON = '#ffd84a'
SUN = '#f5d142'
GOLD = '#f5c842'
STRAW = '#f5d48a'
BISCUIT = '#f2c27d'
PEACH = '#f7c68a'
APRICOT = '#f7a95a'
AMBER = '#f7a53a'
TANGERINE = '#f39c34'
ORANGE = '#f7883f'
PUMPKIN = '#ef7f45'

# Woods and browns
OAT = '#e9c98a'
HONEY_WOOD = '#e9a865'
HONEY = '#e0a45e'
TAN = '#d9a66a'
HAZEL = '#cf9360'
WOOD_DARK = '#c98a4e'
CARAMEL = '#c9813f'
TOFFEE = '#b8733f'
BROWN = '#b0744a'
CINNAMON = '#a8724a'
CHOCOLATE = '#8b5a2b'

# Reds and pinks
SHELL_PINK = '#fbd3d3'
BLUSH = '#f7b5d0'
PINK = '#f28bb3'
FLAMINGO = '#f4849a'
ROSE = '#ff7f8e'
SALMON = '#f28b8b'
TERRACOTTA = '#e96b5e'
TOMATO = '#f26b5e'
CHERRY = '#f2615b'
RED = '#e0504e'
BRICK = '#d9483b'
BERRY = '#9c2f4e'

# Purples
LILAC = '#e3d7f2'
VIOLET = '#a57de0'
PURPLE = '#a86cc9'

# Greens
MINT = '#7fd6b9'
LIME = '#a6dc7a'
LEAF = '#6cc35a'
GREEN = '#5cbf6a'
EMERALD = '#4fb36b'
FERN = '#4fa865'

# Blues
ICE = '#dff3ff'
SKY_LIGHT = '#bfe8f7'
CUPBOARD_BLUE = '#8fcbe8'
SKY = '#7fc8e8'
WATER = '#7fd3f2'
AZURE = '#6cc3ef'
BLUE = '#5fa8e8'
BLUE_DEEP = '#4aa3df'

# Greys
MIST = '#dfe6ef'
CLOUD = '#d9dbe6'
SILVER = '#c9d3e0'
SLATE = '#9ea9bb'
