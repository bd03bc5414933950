#!/usr/bin/env python3
"""Writes the achievement badges and the motifs that they share.

Every badge is the same round mount (a gold rim round a painted ground) with a small scene of its own inside.
The scenes are composed of the drawings in motifs/badges.svg, placed by hand, one line of the table per badge.

    python3 tools/art/badges.py        # rewrites assets/motifs/badges.svg and the badges it lists
"""

from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
ATLAS = ROOT / "assets/Project/atlas/achieveiconatlas"
MOTIFS = ROOT / "assets/motifs/badges.svg"

INK = "#2B2236"


def lin(name, top, bottom):
    return (
        f'<linearGradient id="{name}" x2="0" y2="1">'
        f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>'
    )


# Grounds: sky at the top, deeper at the foot.
GROUNDS = {
    "night": ("#34448A", "#151C3E"),
    "dusk": ("#9A5474", "#3A2350"),
    "dawn": ("#F3CB92", "#86AFC8"),
    "jade": ("#57AD9E", "#1F5552"),
    "river": ("#7DB5D2", "#27507A"),
    "cold": ("#B4D2E0", "#3D6286"),
    "ember": ("#BE5B3E", "#4A1E22"),
    "plum": ("#8563B0", "#34245C"),
    "moss": ("#9CC98A", "#3D6B45"),
    "rose": ("#E696A2", "#8A3F5E"),
    "slate": ("#96A3BF", "#3E4A6B"),
    "amber": ("#EFC987", "#A0703A"),
    "forge": ("#6E4A3E", "#2A1B22"),
}

PAINTS = {
    "gilt": ("#F6DC9C", "#C98E48"),
    "wood": ("#C08A58", "#7A4A2C"),
    "darkwood": ("#8A5A3A", "#4E3024"),
    "steel": ("#F2F6F8", "#A9B6C6"),
    "iron": ("#A3AEBE", "#5E6A80"),
    "gold": ("#FFE6A0", "#D39A3E"),
    "red": ("#E8735A", "#A8372A"),
    "jadeware": ("#8FD1B8", "#3E8F7A"),
    "water": ("#8FD0E2", "#3777A0"),
    "ice": ("#E6F3F8", "#9CC0D6"),
    "paper": ("#FFF8E6", "#EAD9B4"),
    "porcelain": ("#FFFFFF", "#D8E2EA"),
    "grass": ("#9BD07E", "#4E8A4A"),
    "hill": ("#6FB59A", "#2F6A5C"),
    "far": ("#9CB6D0", "#6A84A8"),
    "stone": ("#C9C3BA", "#867D74"),
    "violet": ("#C8A6F0", "#7A4EB8"),
    "fire": ("#FFD36A", "#E0532E"),
    "cloth": ("#7FA6D8", "#3F5F9E"),
    "straw": ("#E8CF86", "#A88A44"),
    "fur": ("#F6A860", "#C8642E"),
    "blossom": ("#FFD0DC", "#E88AA6"),
    "moonlight": ("#FFF8DC", "#F0D890"),
}

# The drawings that scenes are made of. Each stands on its origin unless its comment says otherwise.
PIECES = {
    # A small ferry boat; the origin is on the waterline.
    "boat": f"""<path d="M-22-5H22L15 5H-15Z" fill="url(#badge-wood)"/>
    <path d="M-18-2H18" fill="none" stroke="#FFE6B8" stroke-width="1.2" opacity="0.7"/>
    <path d="M-9-5Q-9-13 0-13Q9-13 9-5" fill="url(#badge-darkwood)"/>""",
    # Water, as wide as a badge; the origin is at the crests' middle.
    "waves": """<path d="M-48 0q6-4 12 0t12 0t12 0t12 0t12 0t12 0t12 0t12 0V44H-48Z" fill="url(#badge-water)"/>
    <path d="M-40 6q6-3 12 0M-6 8q6-3 12 0M24 5q6-3 12 0" fill="none" stroke="#E6F7FF" stroke-width="1.6" opacity="0.8"/>""",
    # Cold water, paler, for the river in the snow.
    "coldwaves": """<path d="M-48 0q8-3 16 0t16 0t16 0t16 0t16 0t16 0V44H-48Z" fill="url(#badge-ice)"/>
    <path d="M-36 6q8-2 16 0M4 9q8-2 16 0" fill="none" stroke="#6E97B6" stroke-width="1.4"/>""",
    # A gentle slope of grass, as wide as a badge.
    "ground": """<path d="M-48 2Q0-8 48 2V44H-48Z" fill="url(#badge-grass)"/>
    <path d="M-30-1Q-10-5 8-4" fill="none" stroke="#D8F0B8" stroke-width="1.4" opacity="0.8"/>""",
    # A far range, flat colour.
    "range": """<path d="M-48 0L-30-16L-20-8L-6-24L8-10L20-18L48 0Z" fill="url(#badge-far)" stroke-width="1.4"/>""",
    # A green peak with a gold ridge line; about 40 high.
    "peak": """<path d="M-26 0L-6-40L4-28L12-36L28 0Z" fill="url(#badge-hill)"/>
    <path d="M-6-40L-2-20L4-12M12-36L14-22" fill="none" stroke="#FBE9B4" stroke-width="1.4"/>""",
    # A sword's blade, point up, standing on its guard.
    "blade": """<path d="M-3.5-14V-41L0-48L3.5-41V-14Z" fill="url(#badge-steel)"/>
    <path d="M0-44V-16" fill="none" stroke="#FFFFFF" stroke-width="1.1" opacity="0.8"/>""",
    # A sword's guard, grip and pommel.
    "hilt": """<path d="M-10-14H10" fill="none" stroke-width="6"/><path d="M-10-14H10" fill="none" stroke="#E8C070" stroke-width="3"/>
    <path d="M0-11V-4" fill="none" stroke-width="6"/><path d="M0-11V-4" fill="none" stroke="#8A4A36" stroke-width="3"/>
    <circle cy="-1.5" r="3" fill="url(#badge-gold)" stroke-width="1.5"/>""",
    # A straight sword, point up; about 48 long.
    "sword": """<use href="#badge-blade"/><use href="#badge-hilt"/>""",
    # A banner on its pole; about 46 high.
    "banner": """<path d="M0 0V-44" fill="none" stroke-width="5"/><path d="M0 0V-44" fill="none" stroke="#B07A48" stroke-width="2.4"/>
    <path d="M2-42H26L19-33L26-24H2Z" fill="url(#badge-red)" stroke-width="1.6"/>
    <circle cy="-46" r="2.6" fill="url(#badge-gold)" stroke-width="1.4"/>""",
    # A round-topped shield; about 36 high.
    "shield": """<path d="M0-36L19-30Q20-10 0 0Q-20-10-19-30Z" fill="url(#badge-wood)"/>
    <path d="M0-30L13-26Q13-12 0-6Q-13-12-13-26Z" fill="none" stroke="#F6D49A" stroke-width="1.6"/>""",
    # A red lantern with its tassel; about 32 high.
    "lantern": """<path d="M0-34V-29" fill="none" stroke-width="2"/>
    <ellipse cy="-19" rx="10" ry="9" fill="url(#badge-red)" stroke-width="1.6"/>
    <path d="M-4-27Q-7-19-4-11M4-27Q7-19 4-11" fill="none" stroke="#FFC48A" stroke-width="1" opacity="0.9"/>
    <rect x="-5" y="-30" width="10" height="3" rx="1" fill="url(#badge-gold)" stroke-width="1.2"/>
    <rect x="-5" y="-11" width="10" height="3" rx="1" fill="url(#badge-gold)" stroke-width="1.2"/>
    <path d="M0-8V0" fill="none" stroke="#E8C070" stroke-width="2.2"/>""",
    # A light round a lantern; centred.
    "halo": """<circle r="14" fill="url(#badge-glow)" stroke="none"/>""",
    # The moon; centred, 14 across the middle.
    "moon": """<circle r="13" fill="url(#badge-moonlight)" stroke-width="1.4"/>
    <circle cx="4" cy="3" r="2.6" fill="#E8D290" stroke="none"/><circle cx="-5" cy="-3" r="1.8" fill="#E8D290" stroke="none"/>""",
    # A thin crescent; centred.
    "crescent": """<path d="M2-13A13 13 0 1 0 2 13A10 10 0 1 1 2-13Z" fill="url(#badge-moonlight)" stroke-width="1.4"/>""",
    # The sun; centred.
    "sun": """<circle r="9" fill="#F08A4A" stroke="none"/><circle cx="-2" cy="-2" r="5" fill="#FFC27A" stroke="none"/>""",
    # A four-pointed glint; centred, no outline.
    "glint": """<path d="M0-7Q1-1 7 0Q1 1 0 7Q-1 1-7 0Q-1-1 0-7Z" fill="#FFF0B0" stroke="none"/>""",
    # A puff of cloud; the origin under its middle.
    "cloud": """<path d="M-16 0Q-20-7-12-8Q-10-15-2-13Q4-19 10-12Q18-12 17 0Z" fill="#F6F4F0" stroke-width="1.4"/>
    <path d="M-8-3Q0-5 8-3" fill="none" stroke="#C8D0DE" stroke-width="1.2"/>""",
    # A bowl seen from the side; about 14 high.
    "bowl": """<path d="M-15-12H15Q14-2 0 0Q-14-2-15-12Z" fill="url(#badge-porcelain)"/>
    <path d="M-10-6Q0-3 10-6" fill="none" stroke="#5D86B8" stroke-width="1.6"/>
    <ellipse cy="-12" rx="15" ry="3" fill="#F6EEDC" stroke-width="1.4"/>""",
    # Three curls of steam; about 16 high.
    "steam": """<path d="M-6 0q-3-4 0-8t0-8M0-2q-3-4 0-8t0-8M6 0q-3-4 0-8t0-8" fill="none" stroke="#FFFFFF" stroke-width="1.8" opacity="0.85"/>""",
    # A round coin with a square hole; centred.
    "coin": """<circle r="8" fill="url(#badge-gold)" stroke-width="1.5"/>
    <rect x="-2.5" y="-2.5" width="5" height="5" fill="#8A5A2A" stroke-width="1"/>
    <path d="M-5-4A6 6 0 0 1-1-6" fill="none" stroke="#FFFFFF" stroke-width="1" opacity="0.8"/>""",
    # A flame; about 32 high.
    "flame": """<path d="M0 0C-14 0-14-14-6-22C-6-15-2-15 0-32C5-21 14-17 10-6C8-2 4 0 0 0Z" fill="url(#badge-fire)"/>
    <path d="M0-2C-6-2-6-9-2-13C-1-9 1-9 2-16C6-10 7-6 5-3Z" fill="#FFF0A0" stroke="none"/>""",
    # An anvil; about 20 high.
    "anvil": """<path d="M-20-20H15Q21-20 24-16H14Q10-12 8-10V-6H13V0H-13V-6H-8V-10Q-18-12-20-20Z" fill="url(#badge-iron)"/>
    <path d="M-16-18H14" fill="none" stroke="#FFFFFF" stroke-width="1.2" opacity="0.7"/>""",
    # A smith's hammer, head up; about 26 high.
    "hammer": """<path d="M0 0V-20" fill="none" stroke-width="5"/><path d="M0 0V-20" fill="none" stroke="#B07A48" stroke-width="2.6"/>
    <rect x="-9" y="-27" width="18" height="8" rx="1.5" fill="url(#badge-iron)" stroke-width="1.6"/>""",
    # A wrapped gift; about 22 high.
    "gift": """<rect x="-12" y="-16" width="24" height="16" fill="url(#badge-red)" stroke-width="1.6"/>
    <rect x="-14" y="-21" width="28" height="6" fill="url(#badge-red)" stroke-width="1.6"/>
    <path d="M0-21V0" fill="none" stroke="#F2C85A" stroke-width="4"/>
    <path d="M0-21Q-8-30-9-23Q-8-20 0-21Q8-30 9-23Q8-20 0-21Z" fill="#F2C85A" stroke-width="1.4"/>""",
    # A paw print; centred.
    "paw": """<ellipse cy="4" rx="9" ry="7.5" fill="url(#badge-porcelain)" stroke-width="1.5"/>
    <ellipse cx="-9" cy="-5" rx="3.2" ry="4" fill="url(#badge-porcelain)" stroke-width="1.4"/>
    <ellipse cx="-3.3" cy="-10" rx="3.2" ry="4" fill="url(#badge-porcelain)" stroke-width="1.4"/>
    <ellipse cx="3.3" cy="-10" rx="3.2" ry="4" fill="url(#badge-porcelain)" stroke-width="1.4"/>
    <ellipse cx="9" cy="-5" rx="3.2" ry="4" fill="url(#badge-porcelain)" stroke-width="1.4"/>""",
    # A heart; centred.
    "heart": """<path d="M0 6C-10-1-8-9-3-8Q-1-8 0-5Q1-8 3-8C8-9 10-1 0 6Z" fill="#E8586A" stroke-width="1.3"/>""",
    # A house with turned-up eaves; about 30 high, 36 wide.
    "house": """<rect x="-14" y="-18" width="28" height="18" fill="url(#badge-paper)"/>
    <rect x="-4" y="-11" width="8" height="11" fill="url(#badge-darkwood)" stroke-width="1.4"/>
    <path d="M-20-16Q-16-20-14-24L0-31L14-24Q16-20 20-16Q6-20 0-20Q-6-20-20-16Z" fill="#3F5F8A"/>""",
    # A gate of two posts and a roofed beam; about 34 high.
    "gate": """<path d="M-12 0V-26M12 0V-26" fill="none" stroke-width="6"/><path d="M-12 0V-26M12 0V-26" fill="none" stroke="#C8463A" stroke-width="3.4"/>
    <path d="M-20-28Q-10-32 0-32Q10-32 20-28L18-34Q0-38-18-34Z" fill="#3F5F8A" stroke-width="1.6"/>
    <path d="M-14-24H14" fill="none" stroke-width="4"/><path d="M-14-24H14" fill="none" stroke="#E8C070" stroke-width="2"/>""",
    # A small person in a robe, facing the viewer; about 26 high.
    "person": """<path d="M-8 0L-5-16Q0-19 5-16L8 0Z" fill="url(#badge-cloth)" stroke-width="1.5"/>
    <circle cy="-20" r="5" fill="#F6D8B8" stroke-width="1.5"/>
    <path d="M-5-22Q0-28 5-22" fill="#2B2236" stroke="none"/>""",
    # A tree in bloom with a round crown; about 38 high.
    "tree": """<path d="M0 0V-16M0-10L-6-16M0-12L6-18" fill="none" stroke-width="5"/>
    <path d="M0 0V-16M0-10L-6-16M0-12L6-18" fill="none" stroke="#8A5A3A" stroke-width="2.6"/>
    <path d="M-16-20Q-20-32-8-34Q0-42 8-34Q20-32 16-20Q10-14 0-16Q-10-14-16-20Z" fill="url(#badge-grass)" stroke-width="1.5"/>""",
    # A peach tree in flower; about 38 high.
    "peachtree": """<path d="M0 0V-16M0-10L-6-16M0-12L6-18" fill="none" stroke-width="5"/>
    <path d="M0 0V-16M0-10L-6-16M0-12L6-18" fill="none" stroke="#8A5A3A" stroke-width="2.6"/>
    <path d="M-16-20Q-20-32-8-34Q0-42 8-34Q20-32 16-20Q10-14 0-16Q-10-14-16-20Z" fill="url(#badge-blossom)" stroke-width="1.5"/>
    <g fill="#FFFFFF" stroke="none" opacity="0.9"><circle cx="-8" cy="-27" r="1.6"/><circle cx="3" cy="-33" r="1.6"/><circle cx="9" cy="-24" r="1.6"/><circle cx="-2" cy="-22" r="1.6"/></g>""",
    # Gold flecks for a tree's crown; centred on the crown.
    "bloom": """<g fill="#FFD45A" stroke="none"><circle cx="-8" cy="-26" r="1.8"/><circle cx="-2" cy="-32" r="1.8"/>
    <circle cx="6" cy="-28" r="1.8"/><circle cx="10" cy="-22" r="1.8"/><circle cx="-11" cy="-20" r="1.8"/><circle cx="1" cy="-22" r="1.8"/></g>""",
    # A signpost; about 40 high.
    "signpost": """<path d="M0 0V-38" fill="none" stroke-width="5.5"/><path d="M0 0V-38" fill="none" stroke="#A06A3C" stroke-width="3"/>
    <path d="M-2-34H16L21-30L16-26H-2Z" fill="url(#badge-paper)" stroke-width="1.5"/>
    <path d="M2-22H-16L-21-18L-16-14H2Z" fill="url(#badge-paper)" stroke-width="1.5"/>""",
    # A straw sandal seen from above; centred.
    "sandal": """<path d="M0-14Q8-14 8-2Q8 12 0 14Q-8 12-8-2Q-8-14 0-14Z" fill="url(#badge-straw)" stroke-width="1.5"/>
    <path d="M-5-6H5M-6 0H6M-5 6H5" fill="none" stroke="#8A6A30" stroke-width="1.2"/>
    <path d="M0-12L-6 2M0-12L6 2" fill="none" stroke="#C8463A" stroke-width="1.6"/>""",
    # A paper card with a painted scene; centred, 26 by 34.
    "card": """<rect x="-13" y="-17" width="26" height="34" rx="2" fill="url(#badge-paper)" stroke-width="1.6"/>
    <rect x="-9" y="-13" width="18" height="20" fill="#BFD8D0" stroke-width="1"/>""",
    # A faceted gem; about 24 high.
    "gem": """<path d="M-12-16H12L16-10L0 8L-16-10Z" fill="url(#badge-violet)" stroke-width="1.6"/>
    <path d="M-16-10H16M-6-16L-4-10L0 8M6-16L4-10" fill="none" stroke="#F2E6FF" stroke-width="1"/>""",
    # A furnace of bricks with a glowing mouth; about 34 high.
    "furnace": """<path d="M-16 0V-22Q-16-30 0-30Q16-30 16-22V0Z" fill="url(#badge-stone)"/>
    <path d="M-16-10H16M-16-20H16M-6-20V-10M6-30V-20M6-10V0" fill="none" stroke="#786E66" stroke-width="1.2"/>
    <path d="M-8 0V-8Q-8-14 0-14Q8-14 8-8V0Z" fill="url(#badge-fire)" stroke-width="1.5"/>""",
    # A gourd; about 30 high.
    "gourd": """<path d="M0-32V-27" fill="none" stroke-width="3"/>
    <circle cy="-10" r="11" fill="url(#badge-gold)" stroke-width="1.6"/>
    <circle cy="-24" r="6.5" fill="url(#badge-gold)" stroke-width="1.6"/>
    <path d="M-5-18Q0-16 5-18" fill="none" stroke="#C8463A" stroke-width="2.4"/>
    <path d="M-7-14Q-8-8-5-4" fill="none" stroke="#FFF4D0" stroke-width="1.6"/>""",
    # A round mirror on its stand; about 34 high.
    "mirror": """<path d="M-10 0H10L6-8H-6Z" fill="url(#badge-darkwood)" stroke-width="1.4"/>
    <circle cy="-20" r="13" fill="url(#badge-gold)" stroke-width="1.6"/>
    <circle cy="-20" r="9.5" fill="url(#badge-ice)" stroke-width="1.2"/>
    <path d="M-5-24Q-3-28 1-28" fill="none" stroke="#FFFFFF" stroke-width="1.6"/>""",
    # A folding fan, spread upwards; the origin at its rivet.
    "fan": """<path d="M0 0L-24-14A28 28 0 0 1 24-14Z" fill="url(#badge-paper)" stroke-width="1.6"/>
    <path d="M0 0L-12-23M0 0L0-27M0 0L12-23" fill="none" stroke="#A0704A" stroke-width="1.2"/>
    <circle r="2.5" fill="url(#badge-gold)" stroke-width="1.2"/>""",
    # A bow, drawn; the origin at its grip.
    "bow": """<path d="M0-24Q14 0 0 24" fill="none" stroke-width="5.5"/><path d="M0-24Q14 0 0 24" fill="none" stroke="#A06A3C" stroke-width="3"/>
    <path d="M0-24L-6 0L0 24" fill="none" stroke="#F6F0E0" stroke-width="1.1"/>""",
    # A chest with its lid; about 22 high.
    "chest": """<rect x="-15" y="-14" width="30" height="14" fill="url(#badge-wood)" stroke-width="1.6"/>
    <path d="M-15-14Q-15-22 0-22Q15-22 15-14Z" fill="url(#badge-darkwood)" stroke-width="1.6"/>
    <rect x="-3" y="-16" width="6" height="7" fill="url(#badge-gold)" stroke-width="1.2"/>""",
    # A whetstone; about 8 high.
    "whetstone": """<path d="M-16 0H16L13-8H-13Z" fill="url(#badge-stone)"/>
    <path d="M-12-6H12" fill="none" stroke="#EEE8E0" stroke-width="1.2"/>""",
    # A drum on a stand; about 32 high.
    "drum": """<path d="M-10 0L-6-10M10 0L6-10" fill="none" stroke-width="3"/>
    <ellipse cy="-20" rx="13" ry="11" fill="url(#badge-red)" stroke-width="1.6"/>
    <ellipse cx="-1" cy="-20" rx="8" ry="8" fill="#F6E3C0" stroke-width="1.2"/>
    <path d="M-13-24H-11M-13-16H-11M11-24H13M11-16H13" fill="none" stroke="#F2C85A" stroke-width="2"/>""",
    # A ladder; about 40 high.
    "ladder": """<path d="M-7 0L-4-40M7 0L4-40M-6-8H6M-5.5-16H5.5M-5-24H5M-4.5-32H4.5" fill="none" stroke-width="4.4"/>
    <path d="M-7 0L-4-40M7 0L4-40M-6-8H6M-5.5-16H5.5M-5-24H5M-4.5-32H4.5" fill="none" stroke="#C08A58" stroke-width="2"/>""",
    # A cloth shoe seen from the side; about 10 high.
    "shoe": """<path d="M-12 0Q-13-7-8-8L2-9Q6-9 8-6Q13-4 13 0Z" fill="url(#badge-cloth)" stroke-width="1.5"/>
    <path d="M-12 0H13" fill="none" stroke="#F6F0E0" stroke-width="2"/>""",
    # A sealed letter; centred.
    "letter": """<rect x="-14" y="-9" width="28" height="18" rx="1.5" fill="url(#badge-paper)" stroke-width="1.5"/>
    <path d="M-14-9L0 2L14-9" fill="none" stroke-width="1.4"/>
    <circle cy="2" r="3.6" fill="#C8463A" stroke-width="1.2"/>""",
    # An open umbrella, tilted by whoever holds it; the origin at the handle's foot.
    "umbrella": """<path d="M0 0V-24" fill="none" stroke-width="2.4"/>
    <path d="M-18-20Q-16-34 0-36Q16-34 18-20Q12-24 6-20Q0-24-6-20Q-12-24-18-20Z" fill="url(#badge-red)" stroke-width="1.6"/>
    <path d="M0-36L-6-20M0-36L6-20" fill="none" stroke="#FFC4A0" stroke-width="1"/>""",
    # An arched bridge, as wide as a badge; the origin at the water under its middle.
    "bridge": """<path d="M-40 0Q-20-22 0-22Q20-22 40 0H30Q20-14 0-14Q-20-14-30 0Z" fill="url(#badge-stone)"/>
    <path d="M-34-8Q-18-28 0-28Q18-28 34-8" fill="none" stroke-width="2.4"/>
    <path d="M-28-18V-12M-14-25V-19M0-28V-22M14-25V-19M28-18V-12" fill="none" stroke-width="1.6"/>""",
    # A standing stone tablet; about 30 high.
    "stele": """<path d="M-10 0V-24Q-10-30 0-30Q10-30 10-24V0Z" fill="url(#badge-stone)"/>
    <path d="M-5-22V-6M0-24V-8M5-22V-10" fill="none" stroke="#6A625A" stroke-width="1.4"/>
    <path d="M-14 0H14" fill="none" stroke-width="3"/>""",
    # A mortar with its pestle; about 20 high.
    "mortar": """<path d="M-13-14H13L9 0H-9Z" fill="url(#badge-stone)"/>
    <ellipse cy="-14" rx="13" ry="3" fill="#6A625A" stroke-width="1.4"/>
    <path d="M6-12L16-28" fill="none" stroke-width="5"/><path d="M6-12L16-28" fill="none" stroke="#F6F0E0" stroke-width="2.6"/>""",
    # A whale's back with its spout; the origin at the waterline.
    "whale": """<path d="M-24 0Q-20-16 0-16Q18-16 24-4L32-12L30 0Z" fill="url(#badge-cloth)"/>
    <circle cx="-12" cy="-7" r="1.6" fill="#2B2236" stroke="none"/>
    <path d="M-4-16q-4-6-8-6M-4-16q4-6 8-6M-4-16v-6" fill="none" stroke="#E6F7FF" stroke-width="1.8"/>""",
    # A weapon rack; about 34 high.
    "rack": """<path d="M-18 0V-30M18 0V-30M-20-28H20M-20-6H20" fill="none" stroke-width="5"/>
    <path d="M-18 0V-30M18 0V-30M-20-28H20M-20-6H20" fill="none" stroke="#A06A3C" stroke-width="2.6"/>""",
    # A market stall with an awning; about 30 high.
    "stall": """<path d="M-16 0V-20M16 0V-20" fill="none" stroke-width="3.4"/>
    <rect x="-16" y="-10" width="32" height="10" fill="url(#badge-wood)" stroke-width="1.5"/>
    <path d="M-20-20L-16-30H16L20-20Q16-17 12-20Q8-17 4-20Q0-17-4-20Q-8-17-12-20Q-16-17-20-20Z" fill="url(#badge-red)" stroke-width="1.5"/>
    <path d="M-8-30L-10-20M0-30V-20M8-30L10-20" fill="none" stroke="#FFE6D0" stroke-width="1.6"/>""",
    # A small shrine; about 26 high.
    "shrine": """<rect x="-9" y="-14" width="18" height="14" fill="url(#badge-red)" stroke-width="1.5"/>
    <rect x="-4" y="-10" width="8" height="10" fill="#3A2A2A" stroke-width="1.2"/>
    <path d="M-15-13Q-8-16-6-20L0-24L6-20Q8-16 15-13Q0-16-15-13Z" fill="#3F5F8A" stroke-width="1.5"/>""",
    # A broom, head down; about 40 long.
    "broom": """<path d="M0-40V-10" fill="none" stroke-width="4.6"/><path d="M0-40V-10" fill="none" stroke="#C08A58" stroke-width="2.2"/>
    <path d="M-3-12H3L9 0H-9Z" fill="url(#badge-straw)" stroke-width="1.5"/>
    <path d="M-3 0L-1-10M3 0L1-10" fill="none" stroke="#8A6A30" stroke-width="1"/>""",
    # A flight of stone steps climbing right; about 24 high.
    "steps": """<path d="M-24 0V-6H-12V-12H0V-18H12V-24H24V0Z" fill="url(#badge-stone)"/>
    <path d="M-24-6H-12M-12-12H0M0-18H12M12-24H24" fill="none" stroke="#EEE8E0" stroke-width="1.4"/>""",
    # A hen, facing left; about 18 high.
    "hen": """<path d="M-8-12Q-12-18-6-20Q-2-20-2-15Q6-18 12-22Q12-8 6-3Q0 0-5-3Q-9-6-8-12Z" fill="url(#badge-porcelain)" stroke-width="1.5"/>
    <path d="M-7-20Q-6-24-3-21" fill="#D8463A" stroke-width="1"/><path d="M-10-14L-13-13L-10-12Z" fill="#F2B040" stroke-width="1"/>
    <circle cx="-6" cy="-15" r="1" fill="#2B2236" stroke="none"/><path d="M-2 0V3M2 0V3" fill="none" stroke="#F2B040" stroke-width="1.6"/>""",
    # A bound ledger, open; centred.
    "ledger": """<path d="M0-10Q-8-14-18-12V10Q-8 8 0 12Q8 8 18 10V-12Q8-14 0-10Z" fill="url(#badge-paper)" stroke-width="1.6"/>
    <path d="M0-10V12M-14-6H-4M-14-1H-4M-14 4H-6M4-6H14M4-1H12" fill="none" stroke="#6A5A50" stroke-width="1.2"/>""",
    # A brush, tip down; about 30 long.
    "brush": """<path d="M0-30V-8" fill="none" stroke-width="4.4"/><path d="M0-30V-8" fill="none" stroke="#3F8F86" stroke-width="2.2"/>
    <path d="M-2.6-8H2.6Q3-2 0 0Q-3-2-2.6-8Z" fill="#2B2236" stroke-width="1"/>""",
    # A bamboo lot with a written end; about 34 long, upright.
    "lot": """<rect x="-3.5" y="-34" width="7" height="34" rx="1.6" fill="url(#badge-straw)" stroke-width="1.5"/>
    <rect x="-3.5" y="-34" width="7" height="8" rx="1.6" fill="#C8463A" stroke-width="1.2"/>""",
    # A straw cape seen from behind; about 30 high.
    "cape": """<path d="M-6-30H6L18 0H-18Z" fill="url(#badge-straw)"/>
    <path d="M-8-22H8M-11-14H11M-14-6H14" fill="none" stroke="#8A6A30" stroke-width="1.4"/>
    <path d="M-6-30Q0-34 6-30" fill="none" stroke-width="2"/>""",
    # A punting pole, leaning; the origin at its foot.
    "pole": """<path d="M0 0L16-44" fill="none" stroke-width="4.4"/><path d="M0 0L16-44" fill="none" stroke="#C08A58" stroke-width="2"/>""",
    # A sprig of candied haws on a stick; about 34 long.
    "haws": """<path d="M0 0V-34" fill="none" stroke="#C08A58" stroke-width="2"/>
    <g fill="url(#badge-red)" stroke-width="1.4"><circle cy="-30" r="4.6"/><circle cy="-21" r="4.6"/><circle cy="-12" r="4.6"/></g>
    <path d="M-2-32L0-33M-2-23L0-24M-2-14L0-15" fill="none" stroke="#FFFFFF" stroke-width="1.2"/>""",
    # A medicine jar with a paper label; about 22 high.
    "jar": """<path d="M-6-22H6V-18Q14-16 13-6Q12 0 0 0Q-12 0-13-6Q-14-16-6-18Z" fill="url(#badge-porcelain)" stroke-width="1.6"/>
    <rect x="-5" y="-14" width="10" height="9" fill="#E8C86A" stroke-width="1.1"/>
    <rect x="-7" y="-25" width="14" height="4" rx="1" fill="url(#badge-darkwood)" stroke-width="1.2"/>""",
    # A gold ingot; about 12 high.
    "ingot": """<path d="M-16-10Q-10-6-6-8Q0-12 6-8Q10-6 16-10L12 0H-12Z" fill="url(#badge-gold)" stroke-width="1.5"/>
    <ellipse cy="-9" rx="5" ry="3" fill="#FFE6A0" stroke-width="1.2"/>""",
    # A sunflower head on its stalk; about 34 high.
    "sunflower": """<path d="M0 0V-20" fill="none" stroke="#4E8A4A" stroke-width="2.6"/>
    <path d="M0-10Q8-14 10-8Q4-6 0-10Z" fill="url(#badge-grass)" stroke-width="1.1"/>
    <g fill="#F6C43A" stroke-width="1"><ellipse cy="-34" rx="3" ry="5"/><ellipse cy="-20" rx="3" ry="5"/>
    <ellipse cx="-7" cy="-27" rx="5" ry="3"/><ellipse cx="7" cy="-27" rx="5" ry="3"/>
    <ellipse cx="-5" cy="-32" rx="3" ry="4.4" transform="rotate(-45 -5 -32)"/><ellipse cx="5" cy="-32" rx="3" ry="4.4" transform="rotate(45 5 -32)"/>
    <ellipse cx="-5" cy="-22" rx="3" ry="4.4" transform="rotate(45 -5 -22)"/><ellipse cx="5" cy="-22" rx="3" ry="4.4" transform="rotate(-45 5 -22)"/></g>
    <circle cy="-27" r="4.6" fill="#7A4A2C" stroke-width="1.2"/>""",
    # A fox sitting, facing the viewer; about 30 high.
    "fox": """<path d="M8-2Q22-4 20-18Q16-10 8-10Z" fill="url(#badge-fur)" stroke-width="1.4"/>
    <path d="M20-18Q18-12 14-10" fill="none" stroke="#FFF4E6" stroke-width="2"/>
    <path d="M-9 0Q-11-12-6-16H6Q11-12 9 0Z" fill="url(#badge-fur)" stroke-width="1.5"/>
    <path d="M-3 0Q-3-8 0-10Q3-8 3 0" fill="#FFF4E6" stroke="none"/>
    <path d="M-10-30L-7-22H7L10-30L4-25H-4Z" fill="url(#badge-fur)" stroke-width="1.4"/>
    <path d="M-8-24Q-8-14 0-12Q8-14 8-24Q0-28-8-24Z" fill="url(#badge-fur)" stroke-width="1.5"/>
    <path d="M-4-17Q0-12 4-17Q0-15-4-17Z" fill="#FFF4E6" stroke="none"/>
    <circle cx="-3.4" cy="-20" r="1.2" fill="#2B2236" stroke="none"/><circle cx="3.4" cy="-20" r="1.2" fill="#2B2236" stroke="none"/>""",
    # A red thread tied in a knot; centred.
    "knot": """<path d="M0 0C-10-10-16 0-8 4C-4 6-2 2 0 0C2 2 4 6 8 4C16 0 10-10 0 0Z" fill="none" stroke="#C8463A" stroke-width="2.6"/>
    <path d="M0 0L-3 12M0 0L3 12" fill="none" stroke="#C8463A" stroke-width="2"/>""",
    # A cracked iron pestle; about 36 long, upright.
    "pestle": """<rect x="-4" y="-36" width="8" height="36" rx="3" fill="url(#badge-iron)" stroke-width="1.5"/>
    <path d="M-1.5-32V-4" fill="none" stroke="#FFFFFF" stroke-width="1" opacity="0.7"/>""",
    # A needle, point down; about 30 long.
    "needle": """<path d="M0 0L-1.6-26Q0-30 1.6-26Z" fill="url(#badge-steel)" stroke-width="1.2"/>
    <ellipse cy="-25" rx="0.8" ry="2" fill="#2B2236" stroke="none"/>""",
    # A feather, curved; the origin at its quill.
    "feather": """<path d="M0 0Q-2-14 6-28Q14-16 4-4Z" fill="url(#badge-porcelain)" stroke-width="1.4"/>
    <path d="M0 0Q2-14 6-28" fill="none" stroke="#8A97B4" stroke-width="1"/>""",
    # A pair of chopsticks, leaning right; the origin at their lower ends.
    "chopsticks": """<path d="M0 0L18-22M4 1L20-19" fill="none" stroke-width="3.4"/>
    <path d="M0 0L18-22M4 1L20-19" fill="none" stroke="#C08A58" stroke-width="1.6"/>""",
    # An abacus; centred, 30 by 20.
    "abacus": """<rect x="-15" y="-10" width="30" height="20" rx="2" fill="none" stroke-width="5"/>
    <rect x="-15" y="-10" width="30" height="20" rx="2" fill="none" stroke="#A06A3C" stroke-width="2.6"/>
    <path d="M-15-3H15" fill="none" stroke="#A06A3C" stroke-width="1.6"/>
    <g fill="url(#badge-red)" stroke-width="1"><ellipse cx="-8" cy="-6" rx="3" ry="2"/><ellipse cx="0" cy="-6" rx="3" ry="2"/>
    <ellipse cx="8" cy="-6" rx="3" ry="2"/><ellipse cx="-8" cy="2" rx="3" ry="2"/><ellipse cx="0" cy="5" rx="3" ry="2"/><ellipse cx="8" cy="2" rx="3" ry="2"/></g>""",
    # A patched quilt held up at four corners; centred, 40 by 24.
    "quilt": """<path d="M-20-12Q0-6 20-12L18 12Q0 6-18 12Z" fill="url(#badge-paper)" stroke-width="1.6"/>
    <path d="M-12-9L-11 8M0-8V7M12-9L11 8" fill="none" stroke="#8A6A50" stroke-width="1"/>
    <path d="M-19 0Q0 5 19 0" fill="none" stroke="#8A6A50" stroke-width="1"/>
    <rect x="-11" y="-7" width="10" height="7" fill="#E8735A" stroke="none" opacity="0.7"/>
    <rect x="1" y="1" width="10" height="6" fill="#57AD9E" stroke="none" opacity="0.7"/>""",
    # A lightning bolt; centred, about 30 high.
    "bolt": """<path d="M4-16L-8 2H0L-4 16L10-4H2Z" fill="#FFE66A" stroke-width="1.5"/>""",
    # A hoof print; centred.
    "hoof": """<path d="M-8 6Q-12-8 0-10Q12-8 8 6L4 6Q6-4 0-4Q-6-4-4 6Z" fill="url(#badge-iron)" stroke-width="1.4"/>""",
    # An axe, blade up-left; the origin at the handle's foot.
    "axe": """<path d="M0 0L-18-26" fill="none" stroke-width="4.6"/><path d="M0 0L-18-26" fill="none" stroke="#C08A58" stroke-width="2.2"/>
    <path d="M-20-30L-10-24Q-14-14-24-16Q-28-22-20-30Z" fill="url(#badge-steel)" stroke-width="1.5"/>""",
    # A drifting rope, tied at one end.
    "rope": """<path d="M0 0Q8-6 4-12Q0-18 10-22" fill="none" stroke-width="3.6"/>
    <path d="M0 0Q8-6 4-12Q0-18 10-22" fill="none" stroke="#D8B070" stroke-width="1.8"/>""",
    # A bundle tied to a stick; the origin at the stick's foot.
    "bundle": """<path d="M0 0L18-30" fill="none" stroke-width="4"/><path d="M0 0L18-30" fill="none" stroke="#C08A58" stroke-width="2"/>
    <path d="M10-24Q4-22 6-12Q8-6 18-6Q28-6 28-14Q28-24 20-25Z" fill="url(#badge-cloth)" stroke-width="1.5"/>
    <g fill="#F6F0E0" stroke="none"><circle cx="12" cy="-14" r="1.4"/><circle cx="20" cy="-11" r="1.4"/><circle cx="22" cy="-19" r="1.4"/></g>
    <path d="M12-25L9-31M20-25L24-30" fill="none" stroke-width="2.6"/>""",
    # A sky lantern rising; about 20 high.
    "skylamp": """<path d="M-7 0H7L9-16Q0-20-9-16Z" fill="url(#badge-paper)" stroke-width="1.4"/>
    <circle cy="-4" r="3" fill="#FFC27A" stroke="none"/>""",
    # A crown of laurel; centred, open at the top.
    "laurel": """<path d="M-6 14Q-18 8-16-8M6 14Q18 8 16-8" fill="none" stroke="#4E8A4A" stroke-width="2"/>
    <g fill="url(#badge-grass)" stroke-width="1.1">
    <ellipse cx="-17" cy="-6" rx="2.4" ry="4.4" transform="rotate(-20 -17 -6)"/><ellipse cx="-17" cy="3" rx="2.4" ry="4.4" transform="rotate(-40 -17 3)"/>
    <ellipse cx="-11" cy="10" rx="2.4" ry="4.4" transform="rotate(-70 -11 10)"/><ellipse cx="17" cy="-6" rx="2.4" ry="4.4" transform="rotate(20 17 -6)"/>
    <ellipse cx="17" cy="3" rx="2.4" ry="4.4" transform="rotate(40 17 3)"/><ellipse cx="11" cy="10" rx="2.4" ry="4.4" transform="rotate(70 11 10)"/></g>""",
    # A bandage crossed over a wound; centred.
    "plaster": """<g transform="rotate(35)"><rect x="-11" y="-3.5" width="22" height="7" rx="3.5" fill="#F6E6D0" stroke-width="1.3"/></g>
    <g transform="rotate(-35)"><rect x="-11" y="-3.5" width="22" height="7" rx="3.5" fill="#F6E6D0" stroke-width="1.3"/></g>""",
    # A sprout; about 12 high.
    "sprout": """<path d="M0 0V-8" fill="none" stroke="#4E8A4A" stroke-width="2"/>
    <path d="M0-8Q-8-12-9-6Q-4-4 0-8ZM0-8Q6-14 10-8Q6-5 0-8Z" fill="url(#badge-grass)" stroke-width="1.2"/>""",
    # A city-god's hall with a tablet over its door; about 34 high.
    "temple": """<rect x="-16" y="-20" width="32" height="20" fill="url(#badge-red)"/>
    <rect x="-5" y="-13" width="10" height="13" fill="#3A2A2A" stroke-width="1.3"/>
    <rect x="-7" y="-19" width="14" height="5" fill="url(#badge-gold)" stroke-width="1.1"/>
    <path d="M-24-18Q-18-22-16-26L0-34L16-26Q18-22 24-18Q6-22 0-22Q-6-22-24-18Z" fill="#2F4A6E"/>""",
    # A noodle bowl with noodles hanging from chopsticks; about 28 high.
    "noodles": """<path d="M-15-12H15Q14-2 0 0Q-14-2-15-12Z" fill="url(#badge-porcelain)"/>
    <ellipse cy="-12" rx="15" ry="3" fill="#F6E6B0" stroke-width="1.4"/>
    <path d="M-3-12V-24M0-12V-25M3-12V-24" fill="none" stroke="#F6E6B0" stroke-width="1.6"/>
    <path d="M-6-28L10-30M-6-26L10-26" fill="none" stroke="#A06A3C" stroke-width="1.8"/>""",
    # A money pouch, full; about 20 high.
    "purse": """<path d="M-4-16Q-14-10-12-2Q-10 2 0 2Q10 2 12-2Q14-10 4-16Z" fill="url(#badge-gold)" stroke-width="1.6"/>
    <path d="M-5-16L-8-20H8L5-16Z" fill="url(#badge-gold)" stroke-width="1.3"/><path d="M-5-15H5" fill="none" stroke="#C8463A" stroke-width="2"/>""",
}


def use(piece, x=0, y=0, s=1, r=0, flip=False):
    parts = [f"translate({x:g} {y:g})"]
    if r:
        parts.append(f"rotate({r:g})")
    if s != 1 or flip:
        parts.append(f"scale({-s if flip else s:g} {s:g})")
    return f'<use href="#badge-{piece}" transform="{" ".join(parts)}"/>'


def many(piece, points, s=1):
    return "".join(use(piece, x, y, s) for x, y in points)


def path(d, fill="none", stroke=INK, width=1.6, extra=""):
    return f'<path d="{d}" fill="{fill}" stroke="{stroke}" stroke-width="{width}"{extra}/>'


# The composed badges: file name, ground and scene (about the badge's middle, within 36 of it).
# The thirteen badges that were drawn first stand beside them as files and are not rewritten here.
BADGES = {
    # Lives: the ferry, busier with each tier.
    "badge_three_lives": ("dawn", use("boat", -18, 4, 0.6) + use("boat", 16, 2, 0.7) + use("boat", 0, 16) + use("waves", 0, 16)),
    "badge_ferry_regular": ("river", use("lantern", -20, -4, 0.8) + path("M-20-4V22", width=3) + path("M-40 14H-4", width=4) + use("boat", 14, 16) + use("waves", 0, 18)),
    "badge_ten_lives": ("night", "".join(use("glint", x, y, 0.45) for x, y in [(-30, -8), (-22, -18), (-12, -24), (0, -27), (12, -24), (22, -18), (30, -8), (-28, 2), (28, 2), (0, -14)]) + use("boat", 0, 16, 0.9) + use("waves", 0, 18)),
    "badge_old_acquaintance": ("dusk", use("steam", -2, -6) + use("bowl", 0, 10, 1.5) + use("waves", 0, 22)),
    "badge_ferryman": ("night", use("moon", 20, -20, 0.8) + use("person", -2, 6, 1) + use("pole", -10, 16) + use("boat", 0, 16, 1.2) + use("waves", 0, 18)),
    # Fights: a blade, then two, then a field of them.
    "badge_first_blow": ("ember", path("M-26 6Q-6-30 26-20", stroke="#FFE6C0", width=2.4) + use("sword", 0, 24, 1.05, 30) + use("glint", -14, -22, 0.9)),
    "badge_bruise_balm": ("slate", use("sword", -6, 26, 0.8, -25) + use("jar", 8, 24, 1.2) + use("plaster", -16, -16, 0.7)),
    "badge_hundred_fights": ("ember", use("sword", -22, 26, 0.6, -14) + use("sword", -8, 24, 0.75, 6) + use("sword", 8, 26, 0.7, -8) + use("sword", 22, 26, 0.6, 16) + use("ground", 0, 20)),
    # Wins: a pennant, a banner, a banner ahead of its bearer, a crown of laurel.
    "badge_bow_of_thanks": ("jade", use("banner", -4, 26, 0.75) + use("person", 12, 26, 0.9) + use("ground", 0, 24)),
    "badge_name_ahead": ("dawn", use("range", 0, 0) + path("M-30 40Q-10 10 6-2", stroke="#E8D8B0", width=5) + use("banner", 8, 0, 0.6) + use("ground", 0, 26) + use("person", -22, 32, 0.6)),
    "badge_seeking_defeat": ("plum", use("laurel", 0, 2, 1.3) + use("banner", -2, 18, 0.8) + use("glint", 20, -22)),
    # Defeats: on the ground, a broken shield, a patched one that grows.
    "badge_cold_ground": ("slate", use("ground", 0, 14) + use("sword", -2, 16, 0.75, 80) + path("M-26-16q6-3 12 0M-20-6q6-3 12 0M4-22q6-3 12 0", stroke="#E6F3F8", width=1.8) + use("glint", 16, -4, 0.6) + use("glint", 24, 2, 0.45)),
    "badge_unbeaten_spirit": ("moss", use("shield", 0, 20, 1.1) + use("plaster", 0, -2, 0.8) + use("sprout", 14, -16, 1.2)),
    # Meeting the roles.
    "badge_mountain_girl": ("moss", use("peak", -14, 18, 0.9) + use("sunflower", 12, 24, 1.1) + use("ground", 0, 22)),
    "badge_god_of_wealth": ("amber", use("house", 0, 20, 1.3) + use("ingot", 0, 30, 1.2) + use("coin", -22, -10, 0.8) + use("coin", 22, -14, 0.7) + use("coin", 14, 0, 0.6)),
    # Favour: a touch, shared meals, quiet company, a thread through lives.
    "badge_shared_bowl": ("amber", use("bowl", -10, 16, 1.1) + use("bowl", 14, 18, 0.8) + use("paw", 14, -14, 0.7)),
    "badge_no_words_needed": ("night", use("moon", -16, -18, 0.8) + use("fox", 12, 20, 1.1) + use("person", -10, 20, 1.0) + use("ground", 0, 22)),
    "badge_lifetimes": ("rose", use("knot", 0, -12, 1.4) + use("fox", 0, 30, 0.9) + use("glint", -22, 4, 0.7) + use("glint", 22, 4, 0.7)),
    # Gifts: a snack, two gifts, a pile, and a wish answered.
    "badge_little_gift": ("rose", use("haws", -4, 26, 1.1, -15) + use("heart", 14, -10, 1.1)),
    "badge_spoilt": ("jade", use("gift", -12, 26, 0.8) + use("gift", 12, 26, 0.85) + use("gift", 0, 8, 0.75) + use("haws", 22, 0, 0.6, 20)),
    "badge_granted": ("night", use("gift", 0, 22, 1.1) + use("glint", -18, -14) + use("glint", 18, -18, 0.8) + use("glint", 0, -26, 0.6)),
    # Travels: the sandal, the threshold, the long road, the bundle by the sea.
    "badge_worn_threshold": ("amber", use("house", 0, 10, 1.3) + path("M-36 10H36V40H-36Z", fill="#B89868") + path("M-26 12H26", stroke="#F6E3C0", width=3) + use("sandal", -10, 24, 0.45, 80) + use("sandal", 8, 30, 0.45, 100)),
    "badge_long_road": ("dawn", use("range", 0, -4) + use("ground", 0, 6) + path("M-20 40Q20 24-4 14Q-20 8 6 0", stroke="#E8D8B0", width=6) + use("person", 4, 0, 0.4)),
    "badge_home_everywhere": ("river", use("moon", 18, -18, 0.6) + use("bundle", -16, 24, 1.2) + use("waves", 0, 22)),
    # Cards: each card's own scene.
    "badge_borrowed_umbrella": ("slate", use("bridge", 0, 30) + use("umbrella", 0, 10, 1.1, -12) + path("M-30-30l-4 8M-16-32l-4 8M20-30l-4 8M30-22l-4 8", stroke="#E6F3F8", width=1.4)),
    "badge_peach_grove": ("moss", use("peachtree", -14, 24, 1.0) + use("peachtree", 6, 8, 0.6) + path("M14 26Q30 20 26 4", stroke=INK, width=8) + path("M14 26Q30 20 26 4", stroke="#F6A860", width=5) + use("ground", 0, 26)),
    "badge_broken_tablet": ("night", use("crescent", 18, -18, 0.7) + use("stele", -4, 24, 1.1) + path("M-14-2L-4 2L0-6L8 0", stroke=INK, width=2) + use("ground", 0, 24)),
    "badge_moon_mortar": ("night", use("moon", 0, -14, 1.3) + use("mortar", -2, 26, 1.2)),
    "badge_whale_stars": ("night", many("glint", [(-24, -18), (-8, -26), (10, -20), (24, -12), (0, -10)], 0.5) + use("whale", -2, 18, 1.1) + use("waves", 0, 18)),
    "badge_homecoming_lamp": ("dusk", use("halo", 14, -10, 1.4) + use("lantern", 14, 4, 0.9) + path("M14-24V-28", width=2) + path("M-40 14H24", width=4) + path("M22 14V40", width=4) + use("boat", -14, 24, 0.9) + use("waves", 0, 24)),
    # Parts of high grades.
    "badge_bottom_of_chest": ("plum", use("halo", 0, -2, 1.6) + use("gem", 0, 4, 0.8) + use("chest", 0, 26, 1.3)),
    "badge_sword_at_dipper": ("night", "".join(use("glint", x, y, 0.45) for x, y in [(-4, -30), (6, -28), (14, -22), (22, -20), (26, -10), (34, -4), (30, 4)]) + use("sword", -12, 32, 1, 20)),
    "badge_missing_sun": ("dawn", use("sun", -16, -18) + use("sun", 16, -22, 0.8) + use("bow", -2, 6, 1.1) + path("M-8 6L24-14", stroke="#F6F0E0", width=1.6) + use("flame", 26, -12, 0.4)),
    "badge_fan_flame": ("ember", use("fan", -6, 20, 1.1, -20) + use("flame", 18, 4, 0.8)),
    "badge_high_mirror": ("jade", use("mirror", 0, 24, 1.3) + use("glint", -20, -20) + use("glint", 20, -16, 0.7)),
    "badge_gourd_world": ("jade", use("gourd", 0, 30, 1.6) + path("M-12 24L-4 14L2 20L8 12L14 24Z", fill="url(#badge-hill)", width=1.3) + use("sun", 6, 4, 0.4) + use("glint", 20, -24, 0.6) + use("glint", -20, -16, 0.4)),
    "badge_lamp_star": ("night", use("halo", 0, -10, 2) + use("lantern", 0, 12, 1.1) + use("glint", -20, -22, 0.8) + use("glint", 22, -20, 0.6) + use("glint", 0, -28, 0.5)),
    # Combining and splitting.
    "badge_odd_couple": ("rose", use("fan", -8, 4, 0.7, -30) + use("sword", 10, 30, 0.9, 10) + use("knot", 0, 10, 0.8)),
    "badge_weapon_shop": ("forge", use("rack", 0, 26, 1.2) + use("sword", -12, 24, 0.8) + use("bow", 2, -4, 0.7) + use("sword", 16, 24, 0.7, 5)),
    "badge_parting_ways": ("slate", use("hilt", -10, 30, 1.1, 25) + use("blade", -3.5, 16, 1.1, 25) + path("M-12 8L-7 11M6 14L10 10M-4 2L-2-3", stroke="#FFE066", width=1.8) + use("glint", 12, -2, 0.6)),
    "badge_new_for_old": ("moss", use("sword", 12, 28, 1, 12) + use("glint", 22, -18, 0.8) + use("sword", -20, 30, 0.7, -75) + use("ground", 0, 26)),
    "badge_back_to_furnace": ("forge", use("furnace", 0, 30, 1.3) + use("sword", 4, 4, 0.8, 150) + use("steam", -10, -20, 0.7)),
    "badge_fire_never_out": ("night", use("halo", 0, -8, 2.4) + use("flame", 0, 8, 1.5) + use("furnace", 0, 34, 0.9) + many("glint", [(-22, -20), (20, -26), (-14, -30), (24, -6)], 0.45)),
    # Strengthening.
    "badge_first_edge": ("slate", use("flame", 0, 36, 1.0) + use("sword", 0, 18, 1.0) + use("glint", 6, -24, 0.8)),
    "badge_decade_blade": ("night", use("sword", 0, 22, 1, 0) + use("whetstone", 0, 30, 1.2) + "".join(use("glint", -28 + 6.2 * i, -30 + (i - 4.5) ** 2 * 0.6, 0.3) for i in range(10))),
    "badge_split_hair": ("cold", use("sword", -10, 32, 1.1, 40) + use("feather", -4, -6, 0.7, -20) + use("feather", 8, -10, 0.7, 30)),
    "badge_spear_on_stone": ("amber", path("M-24 10L20-26", width=4.6) + path("M-24 10L20-26", stroke="#C08A58", width=2.2) + path("M20-26L30-34L26-22Z", fill="url(#badge-steel)") + use("whetstone", -8, 18, 1.4) + use("glint", 28, -34, 0.5)),
    "badge_pestle_to_needle": ("moss", use("pestle", -16, 24, 1) + use("pestle", 0, 24, 0.6) + use("needle", 14, 24, 1) + use("glint", 18, -12, 0.5)),
    "badge_ground_mountain": ("dawn", path("M-26 16L-6-24L4-12L12-20L28 16", stroke="#FFFFFF", width=1.6, extra=' stroke-dasharray="3 3"') + path("M-30 16L-14 4H14L30 16Z", fill="url(#badge-hill)") + use("whetstone", 0, 6, 1.3) + use("ground", 0, 18)),
    # Decomposing.
    "badge_out_with_old": ("forge", use("anvil", 0, 30, 1.1) + use("sword", -24, 8, 0.75, -95) + path("M-4 6L2 2", stroke="#FFE066", width=2) + use("hammer", 18, 2, 1, 35) + use("glint", 0, -4, 0.7)),
    # The old boatman's star.
    # The cold river's endings.
    "badge_live_cargo": ("cold", use("gate", 12, 20, 1) + use("banner", -16, 24, 0.65) + use("person", -6, 26, 0.7) + use("ground", 0, 24)),
    "badge_downstream": ("night", use("moon", -20, -20, 0.6) + use("lantern", 4, 2, 0.5) + use("boat", 4, 12, 0.9) + use("coldwaves", 0, 14) + path("M-40 24Q0 18 40 26", stroke="#6E97B6", width=1.4)),
    "badge_river_bridge": ("cold", use("bridge", 0, 20, 1.1) + use("coldwaves", 0, 20) + many("glint", [(-22, -24), (20, -26)], 0.5)),
    "badge_one_stroke": ("night", use("moon", 16, -16, 1) + path("M-30 10Q0-4 30-26", stroke="#FFFFFF", width=2.4) + use("coldwaves", 0, 16)),
    "badge_white_hair_rock": ("cold", path("M-30 20Q-26 0-10-2Q4-4 12 20Z", fill="url(#badge-stone)") + use("person", -8, 0, 0.8) + use("coldwaves", 0, 18) + use("crescent", 20, -18, 0.6)),
    "badge_thirteen_flags": ("dawn", use("range", 0, 6) + "".join(use("banner", x, y, 0.3) for x, y in [(-28, 14), (-18, 4), (-8, -4), (4, -10), (16, -6), (26, 2)]) + use("ground", 0, 20) + use("banner", -6, 34, 0.55)),
    "badge_escort_house": ("amber", use("house", -2, 24, 1.2) + use("banner", 18, 24, 0.65) + use("ground", 0, 24)),
    "badge_three_pushes": ("slate", use("cape", 0, 8, 0.8) + use("boat", 0, 14, 1.1) + use("pole", -18, 26, 1.1) + use("coldwaves", 0, 16) + path("M-30-24v6M-24-26v8M-18-24v6", stroke="#FBE9B4", width=2)),
    "badge_untied_boat": ("cold", use("boat", 4, 12, 1.1) + use("rope", 20, 8, 1) + path("M-34 0H-18", width=3) + path("M-26 0V10", width=3) + use("coldwaves", 0, 14)),
    # The lantern city's endings.
    "badge_soup_still_hot": ("night", use("bridge", 0, 40, 1.1) + use("steam", 0, -10) + use("bowl", 0, 10, 1.3) + use("lantern", -24, -8, 0.5) + use("lantern", 24, -8, 0.5)),
    "badge_named_at_last": ("dusk", use("temple", 0, 22, 1.2) + use("lantern", -26, 4, 0.45) + use("lantern", 26, 4, 0.45) + use("ground", 0, 22)),
    "badge_307_mornings": ("dawn", use("sun", 0, -18, 1.1) + use("stall", 0, 22, 1.2) + use("steam", -6, -2, 0.5) + use("ground", 0, 22)),
    "badge_on_my_tab": ("night", use("abacus", 0, 6, 1.2) + "".join(use("lantern", x, -16, 0.45) for x in (-24, -8, 8, 24)) + path("M-34-30Q0-22 34-30", width=1.2)),
    "badge_night_watch": ("night", use("halo", 6, -4, 1.3) + use("lantern", 6, 8, 0.8) + use("person", -8, 26, 1.1) + path("M-4 10L6-20", width=2) + use("ground", 0, 26)),
    "badge_open_as_usual": ("night", use("crescent", -22, -20, 0.6) + use("stall", 0, 24, 1.2) + use("lantern", -16, 4, 0.4) + use("lantern", 16, 4, 0.4) + use("ground", 0, 26)),
    "badge_drum_unsilenced": ("ember", use("drum", 0, 26, 1.2) + path("M-28-24L-14-10M28-24L14-10", width=3) + path("M-28-24L-14-10M28-24L14-10", stroke="#C08A58", width=1.6)),
    "badge_cold_noodles": ("cold", use("noodles", 0, 22, 1.4) + use("lantern", 24, -4, 0.4)),
    # The green cliff's endings.
    "badge_forgetting": ("dawn", use("cloud", -14, 10, 1.2) + use("cloud", 16, 24, 1.0) + use("person", 2, -4, 0.9) + path("M-10 0Q-4-8 2-2", stroke="#FFFFFF", width=1.6) + use("glint", 20, -22, 0.7)),
    "badge_house_and_hen": ("dawn", use("cloud", 0, 26, 1.6) + use("house", 0, 14, 0.9) + use("hen", 20, 14, 0.8) + use("glint", -22, -18, 0.6)),
    "badge_pair_of_shoes": ("moss", use("shoe", -8, 10, 1.2) + use("shoe", 8, 22, 1.2) + use("glint", 20, -14, 0.7)),
    "badge_lightning_horse": ("plum", use("bolt", 8, -6, 1.3) + use("hoof", -14, 14, 0.9) + use("hoof", -2, 26, 0.7)),
    "badge_keep_the_books": ("amber", use("ledger", 0, 4, 1.3) + use("brush", 16, 4, 0.9, 30)),
    "badge_patchwork_catch": ("dawn", use("quilt", 0, 10, 1.3) + use("person", 0, -10, 0.7) + many("person", [(-26, 38), (26, 38)], 0.6)),
    "badge_one_coin_short": ("jade", use("coin", 0, -2, 2.2) + path("M-30 26H30", stroke="#F6E3C0", width=1.6) + use("glint", 20, -22, 0.6)),
    "badge_hillside_shrine": ("moss", use("peak", 0, 32, 1.5) + use("shrine", 0, 6, 0.8)),
    "badge_cliff_revived": ("jade", use("peak", -16, 26, 1.1) + use("house", 10, 10, 0.9) + use("banner", 22, 10, 0.45) + use("ground", 0, 26)),
    "badge_no_hurry": ("moss", use("steps", 0, 24, 1.3) + use("broom", -16, 22, 0.9, -20) + use("glint", 24, -12, 0.5)),
    # The moon's endings.
    "badge_all_come_home": ("night", use("moon", 0, -18, 1.0) + use("tree", -2, 22, 1.0) + use("bloom", -2, 22, 1.0) + use("axe", 22, 22, 1.0)),
    "badge_changing_shift": ("night", use("moon", -14, -16, 0.9) + use("lot", 6, 26, 1.1, 15) + use("lot", 14, 26, 1.1, 28)),
    "badge_passing_guest": ("dusk", use("moon", 16, -16, 0.9) + use("bundle", -14, 28, 1.1) + use("ground", 0, 24)),
    "badge_last_rung": ("night", use("moon", 14, -20, 1.0) + use("ladder", -6, 32, 1.2, 12) + use("glint", -22, -18, 0.6)),
    "badge_signed_for": ("plum", use("crescent", 18, -16, 0.8) + use("letter", -4, 8, 1.4, -8)),
    "badge_second_moon": ("night", use("moon", 18, -20, 0.7) + use("halo", -8, 6, 1.6) + path("M-8 24V8", width=2.6) + use("moon", -8, 6, 0.9) + use("ground", 0, 24)),
    "badge_three_taps": ("dusk", use("crescent", 0, -18, 0.9) + path("M-36-4H36", stroke="#FBE9B4", width=1.4) + use("bowl", -12, 24, 0.9) + use("bowl", 12, -6, 0.6) + use("chopsticks", -20, 14, 0.7)),
}


def ground(name):
    return f'<circle r="40" fill="url(#badge-{name})"/>'


def badge(ground_name, scene):
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" width="96" height="96">\n'
        '  <g transform="translate(48 48)">\n'
        '    <use href="#badge-rim"/>\n'
        '    <g clip-path="url(#badge-inside)">\n'
        f"      {ground(ground_name)}\n"
        '      <circle cy="-8" r="40" fill="url(#badge-sheen)"/>\n'
        f'      <g stroke="{INK}" stroke-width="1.6" stroke-linejoin="round" stroke-linecap="round">{scene}</g>\n'
        "    </g>\n"
        '    <use href="#badge-edge"/>\n'
        "  </g>\n"
        "</svg>\n"
    )


def motifs():
    lines = ['<svg xmlns="http://www.w3.org/2000/svg">', "  <!-- The achievement badges' mount and the drawings their scenes are made of. -->"]
    lines += [f"  {lin('badge-' + name, *colours)}" for name, colours in {**GROUNDS, **PAINTS}.items()]
    lines += [
        '  <radialGradient id="badge-sheen" cy="0.3"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.3"/>'
        '<stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>',
        '  <radialGradient id="badge-glow"><stop offset="0" stop-color="#FFE6A0" stop-opacity="0.9"/>'
        '<stop offset="1" stop-color="#FFE6A0" stop-opacity="0"/></radialGradient>',
        '  <clipPath id="badge-inside"><circle r="40"/></clipPath>',
        '  <g id="badge-rim"><circle r="46" fill="url(#badge-gilt)" stroke="#4D322E" stroke-width="2.2"/>'
        '<path d="M-38-22A44 44 0 0 1-10-43" fill="none" stroke="#FFFFFF" stroke-width="2" opacity="0.6"/></g>',
        '  <circle id="badge-edge" r="40" fill="none" stroke="#271620" stroke-width="1.6"/>',
    ]
    for name, body in PIECES.items():
        lines.append(f'  <g id="badge-{name}">{body}</g>')
    lines.append("</svg>")
    return "\n".join(lines) + "\n"


def main():
    MOTIFS.write_text(motifs())
    for name, (ground_name, scene) in BADGES.items():
        (ATLAS / f"{name}.svg").write_text(badge(ground_name, scene))


if __name__ == "__main__":
    main()
